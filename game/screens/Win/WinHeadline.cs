namespace Velquor.Game.Screens;

/// <summary>The words "Level complete!", and under them what made the level special.</summary>
public sealed class WinHeadline : Column
{
    private readonly Label subtitle;

    public WinHeadline()
    {
        this.Sized(height: 260).Gap(8).Padded(new Edges(0, 70, 0, 0));
        Title = Add(Kit.Display("Winscreen.Title").OneLine());
        subtitle = Add(Kit.Eyebrow(Theme.Card));
    }

    public Label Title { get; }

    public void Show(LevelFace face)
    {
        Title.Color = face.TitleColor;
        subtitle.Active = face.SubtitleKey is not null;
        if (face.SubtitleKey is { } key)
        {
            subtitle.Localize(key);
        }
    }
}
