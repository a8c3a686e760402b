namespace Velquor.Game.Ui;

/// <summary>Makes room for a text below its rectangle.</summary>
public static class TextSizeCorrector
{
    /// <param name="width">Not read: the text wraps at the width that its rectangle has.</param>
    public static void AdaptingSize(Label text, float width, float minSize)
    {
        _ = width;
        text.SetBottom(text.OffsetMin.Y - Math.Max(minSize, text.TextSize(text.Width).Y));
    }
}

/// <summary>Fits the label that it is attached to around its text, at the start and on request.</summary>
public sealed class CorrectorSizeTextDependingOnTheContent(bool fitsWidth, bool fitsHeight) : Component
{
    public void UpdateSize()
    {
        var text = (Label)Node;
        if (fitsWidth)
            RectSizeCorrector.AdaptingWidth(text, text.TextSize(float.PositiveInfinity).X);
        if (fitsHeight)
            RectSizeCorrector.AdaptingHeight(text, text.TextSize(text.Width).Y);
    }

    protected override void Start() => UpdateSize();
}
