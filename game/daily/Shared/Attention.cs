namespace Velquor.Game.Daily;

/// <summary>Repeats a small motion of its node for as long as both are on, and leaves the node at rest afterwards.</summary>
internal sealed class Attention(Func<Tween, Tween> motion) : Component
{
    private Tween? playing;

    protected override void OnEnable() => playing = motion(Node.Animate()).Loop();

    protected override void OnDisable()
    {
        playing?.Kill();
        (Node.Offset, Node.Rotation) = (Vector2.Zero, 0);
    }
}
