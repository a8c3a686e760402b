namespace Velquor.Game.Screens;

/// <summary>The cards and rows from which the settings pages are put together.</summary>
internal static class SettingsRows
{
    private const float RowHeight = 148;
    private const float SignSize = 88;
    private const float SignGap = 28;

    /// <summary>How far a row's name stands from the card's edge, for a note that belongs under it.</summary>
    public const float NameIndent = Theme.Gap + SignSize + SignGap;

    /// <summary>Rows on one card. Rows that are null are left out, and so is a card without any.</summary>
    public static Column? Group(params IEnumerable<Node?> rows) => rows.OfType<Node>().ToList() is [var first, .. var others]
        ? Kit.Card([first, .. others.SelectMany(row => new[] { Kit.Column(Kit.Divider()).Padded(Theme.Gap, 0), row })])
            .Gap(0).Padded(16, 12)
        : null;

    /// <summary>A row that leads to another page.</summary>
    public static KitButton Page(Icon icon, string key, Node? value = null, Color? accent = null) =>
        Pressable(key, Sign(icon, accent), Name(key), value, Kit.Icon(Icon.Forward, 40, Theme.Muted));

    /// <summary>A row that unfolds a note under itself; its arrow, given by the caller, shows whether the note is open.</summary>
    public static KitButton Unfolding(Icon icon, string key, Node arrow) => Pressable(key, Sign(icon), Name(key), arrow);

    /// <summary>A row that leads out of the game.</summary>
    public static KitButton Link(Icon icon, string key) => Pressable(key, Sign(icon), Name(key), Kit.Icon(Icon.Link, 40, Theme.Muted));

    /// <summary>A row with a switch, which a click anywhere on the row flips.</summary>
    public static KitButton Switch(Icon icon, string key, Switcher control) =>
        Pressable(key, Sign(icon), Name(key), control).Does(() => control.SetState(!control.IsOn));

    /// <summary>A large icon on a wash of its colour, at the head of a popup or a page.</summary>
    public static Overlay Emblem(Icon icon, Color accent) => Kit.Disc(Theme.Wash(accent), 220, Kit.Icon(icon, 112, accent));

    private static KitButton Pressable(string key, params IEnumerable<Node?> content) =>
        new KitButton(Theme.Card, Theme.KeyRadius, 0, content)
            .With(button => button.Face.Gap(SignGap).Padded(Theme.Gap, 0)).Sized(height: RowHeight).Named(key);

    private static Overlay Sign(Icon icon, Color? accent = null) =>
        Kit.Disc(Theme.Wash(accent ?? Theme.Action), SignSize, Kit.Icon(icon, 48, accent ?? Theme.Action));

    private static Label Name(string key) => Kit.Body(key).Left().Bold().Grow();
}
