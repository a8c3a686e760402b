namespace Velquor.Game.Screens;

/// <summary>A card with a picture, a title and a line of explanation.</summary>
public sealed class NoticeCard : Column
{
    public NoticeCard(Color accent, Image picture, Label title, string noteKey) => Add(Kit.Card(
        Kit.Row(Kit.Disc(Theme.Wash(accent), 150, picture), Kit.Column(title.Left(), Kit.Caption(noteKey).Left()).Gap(8).Grow()).Gap(32)));

    /// <summary>Stands in the category strip's place once every level has been played.</summary>
    public static NoticeCard RandomLevels() =>
        new(Theme.Gold, Kit.Picture("items/crown", 104), Kit.Text(ScreenStyle.CardTitle, Theme.Ink, "Random.Title"), "Random.Note");
}
