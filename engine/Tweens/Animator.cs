namespace Velquor.Engine;

/// <summary>Named animation clips of a node, of which one plays at a time.</summary>
public sealed class Animator : Component
{
    private readonly Dictionary<string, Func<Tween, Tween>> clips = [];
    private Tween? playing;

    /// <summary>The clip that was last started.</summary>
    public string? Current { get; private set; }

    public bool IsPlaying => playing?.IsActive == true;

    /// <param name="clip">Adds the clip's steps to a tween of the node.</param>
    public Animator Define(string name, Func<Tween, Tween> clip)
    {
        clips[name] = clip;
        return this;
    }

    /// <param name="ended">Called if the clip plays to its end.</param>
    public Tween Play(string name, Action? ended = null)
    {
        Stop();
        Current = name;
        playing = clips[name](Node.Animate());
        return ended is null ? playing : playing.OnComplete(ended);
    }

    public void Stop() => playing?.Kill();
}
