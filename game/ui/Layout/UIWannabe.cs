namespace Velquor.Game.Ui;

/// <summary>Copies another node's size or position once, after that has had time to settle.</summary>
public sealed class UIWannabe(Node original, IClock clock) : Component
{
    public bool ImitateSize { get; init; }

    public bool ImitatePosition { get; init; }

    /// <summary>Added to the copied size.</summary>
    public Vector2 Bias { get; init; }

    protected override void Start() => Imitate().Forget();

    private async Task Imitate()
    {
        await clock.Frames(2, Lifetime);
        if (ImitateSize)
            RectSizeCorrector.AdaptingSize(Node, original.Width + Bias.X, original.Height + Bias.Y);
        if (ImitatePosition)
            Node.AnchoredPosition = original.AnchoredPosition;
    }
}
