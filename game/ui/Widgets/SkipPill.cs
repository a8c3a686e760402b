namespace Velquor.Game.Ui;

/// <summary>The small skip button that sits in the empty strip above the keys, the same wherever something can be skipped.</summary>
public static class SkipPill
{
    /// <summary>The pill's offset from the bottom of a node as high as the keyboard: the strip above the keys.</summary>
    public const float OverKeys = BoardStyle.KeyboardHeight - 120;

    public static KitButton Create(string name) =>
        new KitButton(Theme.Card, Box.Round, Theme.CardLip, Kit.Body("Button.Skip").Bold(), Kit.Icon(Icon.Skip, 40))
            .With(button => button.Face.Padded(Theme.WideGap, 18)).Named(name);
}
