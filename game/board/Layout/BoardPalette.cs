namespace Velquor.Game.Board;

/// <summary>The tints that the level's category gives to the quote panel and the keyboard.</summary>
public sealed class BoardPalette(IPlayerProfile profile)
{
    // Read once: after the win the profile is already on the next level while this one is still in view.
    private readonly VelquorCategory? category = profile.PlayerProfileInfo.CurrentTask?.ParentCategory;

    public Color Panel => Usable(category?.BackgroundColor) ?? Theme.Wash(Theme.Action).Lighter(0.4f);

    public Color Tray => Usable(category?.KeysBackgroundColor) ?? Theme.Action.Lighter(0.78f);

    public Color SpentKey => Tray.Darker(0.08f);

    public Color SpentLetter => Tray.Darker(0.34f);

    public Color KeyLip => Tray.Darker(0.16f);

    /// <summary>A category without colours is white, on which white keys would vanish.</summary>
    private static Color? Usable(Color? color) => color == Color.White ? null : color;
}
