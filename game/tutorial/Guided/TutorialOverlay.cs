using SkiaSharp;

namespace Velquor.Game.Tutorial;

/// <summary>A shade over the whole screen, in a band above and a band below its target, that follows the target.</summary>
public sealed class TutorialOverlay : Graphic, IHitFilter, IUpdatable
{
    private const float Margin = 6;

    private Node? tappable;
    private Rect hole;

    public TutorialOverlay() => this.Stretch().Bleeding().Solid().Tinted(Color.Black.WithAlpha(0.8f)).Hidden();

    /// <summary>What the hole lies over.</summary>
    public Node? Target { get; private set; }

    /// <param name="letThrough">Given, the pointer reaches it and the target; else it reaches nothing.</param>
    public void Show(Node spotlight, Node? letThrough)
    {
        (Target, tappable, Active, Alpha) = (spotlight, letThrough, true, 0);
        this.KillTweens();
        Update();
        this.AnimateAnew().FadeTo(1, Theme.FadeTime, Ease.InOutQuad);
    }

    public Tween Hide()
    {
        tappable = null;
        return this.AnimateAnew().FadeTo(0, Theme.FadeTime, Ease.InOutQuad).Call(() => Active = false);
    }

    public bool StopsPointerAt(Vector2 worldPoint) =>
        tappable is null || !(tappable.WorldRect.Contains(worldPoint) || Target!.WorldRect.Contains(worldPoint));

    /// <summary>The hole follows a target that moves or scrolls, but stands still while the shade fades.</summary>
    public void Update()
    {
        if (Target is null || this.IsAnimating())
            return;

        Scene!.LayOut();
        SetLook(ref hole, Target.WorldRect.Inset(-Margin));
    }

    // Two bands, above the hole and below it, across the whole width: the hole's own row stays in the light.
    protected override void Paint(Painter painter)
    {
        var (corner, all) = (WorldRect, painter.Area);
        var (top, bottom) = (corner.Top - hole.Top, corner.Top - hole.Bottom);
        painter.Canvas.DrawRect(new SKRect(all.Left, all.Top, all.Right, Math.Max(top, all.Top)), painter.Fill(Color));
        painter.Canvas.DrawRect(new SKRect(all.Left, Math.Min(bottom, all.Bottom), all.Right, all.Bottom), painter.Fill(Color));
    }
}
