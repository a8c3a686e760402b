namespace Velquor.Engine;

/// <summary>The words that set up a label.</summary>
public static class LabelSyntax
{
    /// <summary>Shows this text as it is, with no key.</summary>
    public static Label Saying(this Label label, string text) => label.With(_ => label.Text = text);

    public static Label Aligned(this Label label, Vector2 alignment) => label.With(_ => label.Alignment = alignment);

    public static Label Left(this Label label) => label.Aligned(Anchor.Left);

    public static Label Right(this Label label) => label.Aligned(Anchor.Right);

    public static Label Bold(this Label label) => label.With(_ => label.Style = label.Style with { Weight = FontWeight.Bold });

    /// <summary>Shrinks rather than wraps.</summary>
    public static Label OneLine(this Label label) => label.With(_ => label.Wraps = false);
}
