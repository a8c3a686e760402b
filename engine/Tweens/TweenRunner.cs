namespace Velquor.Engine;

/// <summary>The tweens that a frame loop advances.</summary>
internal sealed class TweenRunner(FrameLoop loop)
{
    private readonly List<Tween> running = [];
    private readonly FrameCopy<Tween> advancing = new();

    public double IdleTime
    {
        get
        {
            var idle = double.PositiveInfinity;
            foreach (var tween in running)
                idle = Math.Min(idle, tween.IdleTime);
            return idle;
        }
    }

    /// <summary>As <see cref="IdleTime"/>, where a tween under way needs its next frame only after the step given.</summary>
    public double IdleTimeWithSteps(double step)
    {
        var idle = double.PositiveInfinity;
        foreach (var tween in running)
            idle = Math.Min(idle, tween.IdleTime is > 0 and var wait ? wait : step);
        return idle;
    }

    public void Add(Tween tween)
    {
        running.Add(tween);
        loop.NoteTween();
    }

    public void Remove(Tween tween) => running.Remove(tween);

    public List<Tween> Of(Node node) => running.FindAll(tween => tween.Owner == node && tween.IsActive);

    public void Advance()
    {
        // A copy, since a tween that ends may start another.
        foreach (var tween in advancing.Of(running))
        {
            try
            {
                tween.Advance();
            }
            catch (Exception failure)
            {
                loop.Report(failure);
                tween.Kill();
            }
        }

        running.RemoveAll(tween => !tween.IsActive);
    }
}

/// <summary>Where a node's motion begins.</summary>
public static class TweenSyntax
{
    /// <summary>Begins a tween; any that the node already has run on.</summary>
    public static Tween Animate(this Node node) => new(node);

    /// <summary>Kills the node's tweens and begins another.</summary>
    public static Tween AnimateAnew(this Node node)
    {
        node.KillTweens();
        return node.Animate();
    }

    public static void KillTweens(this Node node) => FrameLoop.Current.Tweens.Of(node).ForEach(tween => tween.Kill());

    public static void CompleteTweens(this Node node) => FrameLoop.Current.Tweens.Of(node).ForEach(tween => tween.Complete());

    public static bool IsAnimating(this Node node) => FrameLoop.Current.Tweens.Of(node).Count > 0;
}
