namespace Velquor.Engine;

// Each step reads its start value when it begins, and acts on the tween's node or on the one last named with On.
public sealed partial class Tween
{
    private const Ease Usual = Ease.OutQuad;

    private Node? target;

    /// <summary>The steps that follow act on another node. The tween still dies with its own.</summary>
    public Tween On(Node node)
    {
        target = node;
        return this;
    }

    /// <summary>Any number, from one value to another.</summary>
    public Tween Value(float from, float to, double seconds, Action<float> set, Ease ease = Usual) =>
        Value(() => from, to, seconds, set, ease);

    public Tween Value(Func<float> from, float to, double seconds, Action<float> set, Ease ease = Usual) => Add(seconds, () =>
    {
        var start = from();
        return progress => set(float.Lerp(start, to, ease.Apply(progress)));
    });

    public Tween FadeTo(float alpha, double seconds = Theme.FadeTime, Ease ease = Usual) =>
        Change(node => node.Alpha, (node, from, t) => node.Alpha = float.Lerp(from, alpha, t), seconds, ease);

    public Tween ColorTo(Color color, double seconds, Ease ease = Usual) =>
        Change(node => ((Graphic)node).Color, (node, from, t) => ((Graphic)node).Color = Color.Lerp(from, color, t), seconds, ease);

    /// <summary>Moves the anchored position. Inside a layout group, use <see cref="OffsetTo"/>.</summary>
    public Tween MoveTo(Vector2 position, double seconds, Ease ease = Usual) =>
        Change(node => node.AnchoredPosition, (node, from, t) => node.AnchoredPosition = Vector2.Lerp(from, position, t), seconds, ease);

    public Tween MoveToWorld(Vector2 position, double seconds, Ease ease = Usual) =>
        Change(node => node.WorldPosition, (node, from, t) => node.WorldPosition = Vector2.Lerp(from, position, t), seconds, ease);

    public Tween OffsetTo(Vector2 offset, double seconds, Ease ease = Usual) =>
        Change(node => node.Offset, (node, from, t) => node.Offset = Vector2.Lerp(from, offset, t), seconds, ease);

    public Tween ScaleTo(float scale, double seconds, Ease ease = Usual) => ScaleTo(new Vector2(scale), seconds, ease);

    public Tween ScaleTo(Vector2 scale, double seconds, Ease ease = Usual) =>
        Change(node => node.Scale, (node, from, t) => node.Scale = Vector2.Lerp(from, scale, t), seconds, ease);

    public Tween RotateTo(float degrees, double seconds, Ease ease = Usual) =>
        Change(node => node.Rotation, (node, from, t) => node.Rotation = float.Lerp(from, degrees, t), seconds, ease);

    /// <summary>Swells by the amount and swings back to the scale that it had.</summary>
    public Tween Punch(float amount, double seconds, int swings = 2) =>
        Change(node => node.Scale, (node, from, t) => node.Scale = from + new Vector2(amount * Swing(t, swings)), seconds, Ease.Linear);

    /// <summary>Swings along the given reach, ever less, and ends with no offset.</summary>
    public Tween Shake(Vector2 reach, double seconds, int swings = 6) =>
        Change(_ => 0, (node, _, t) => node.Offset = reach * Swing(t, swings), seconds, Ease.Linear);

    /// <summary>Rocks by the angle, ever less, and ends upright.</summary>
    public Tween Wobble(float degrees, double seconds, int swings = 6, Ease ease = Ease.Linear) =>
        Change(_ => 0, (node, _, t) => node.Rotation = degrees * Swing(t, swings), seconds, ease);

    private static float Swing(float progress, int swings) => MathF.Sin(progress * MathF.PI * swings) * (1 - progress);

    private Tween Change<T>(Func<Node, T> read, Action<Node, T, float> write, double seconds, Ease ease)
    {
        var node = target ?? throw new InvalidOperationException("Name the node to animate with On first.");
        return Add(seconds, () =>
        {
            var from = read(node);
            return progress => write(node, from, ease.Apply(progress));
        });
    }
}
