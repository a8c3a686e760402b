namespace Velquor.Game.Services;

/// <summary>The compact, untranslated controls of the developer's tools.</summary>
internal static class DeveloperKit
{
    public const float ControlHeight = 88;

    public static KitButton Button(string text, Action action) =>
        new KitButton(Theme.Paper, Theme.KeyRadius, Theme.CardLip, Kit.Small().Saying(text).Tinted(Theme.Ink))
            .With(button => button.Face.Padded(Theme.Gap, 0)).Sized(height: ControlHeight).Named(text).Does(action);

    /// <summary>A small tab on the left edge of the screen that opens a tool.</summary>
    public static Button Tab(string name, Icon icon, float y, Action open) => new Button(Kit.Icon(icon, 32, Theme.Card))
        .Filled(Theme.Scrim, Theme.KeyRadius).Sized(48, 72).At(Anchor.Left, 0, y).Named(name).Does(open);

    public static PopupFrame Panel(string title, Action close, params IEnumerable<Node?> content) =>
        Kit.Popup(null, [Kit.Heading().Saying(title), .. content]).Closable(close)
            .With(frame => frame.Card.Gap(Theme.Gap)).Stretch().Hidden();
}
