namespace Velquor.Game.Screens;

/// <summary>The words "Level complete!", and under them what made the level special.</summary>
public sealed class WinHeadline : Column
{
    private const float FullHeight = 260;

    private readonly Row banner;
    private readonly Label subtitle;

    public WinHeadline()
    {
        this.Sized(height: FullHeight).Gap(16).Padded(new Edges(0, 70, 0, 0));
        Add(Kit.Row(banner = Kit.Pill(Color.Clear, Title = Kit.Display("Winscreen.Title").OneLine()).Padded(48, 14)));
        subtitle = Add(Kit.Eyebrow(Theme.Ink));
    }

    public Label Title { get; }

    /// <summary>The title with the band behind it, without the line under them.</summary>
    public Node TitleBanner => banner;

    /// <summary>Without its title the head gives up its room, so that no empty band stands above the cards.</summary>
    public void ShowTitle(bool isShown) => (banner.Active, Height) = (isShown, isShown ? FullHeight : Theme.Margin);

    public void Show(LevelFace face)
    {
        (banner.Color, Title.Color) = face.Banner is { } tone ? (tone, Theme.Card) : (Color.Clear, Theme.Ink);
        Title.Style = face.Banner is null ? Theme.Display : Theme.Title;
        subtitle.Color = face.Banner?.Darker(0.2f) ?? Theme.Ink;
        subtitle.Active = face.SubtitleKey is not null;
        if (face.SubtitleKey is { } key)
        {
            subtitle.Localize(key);
        }
    }
}
