/*
 * Lays out the card: the category name and position above a strip that alternates icons with links
 * and ends in the next category's disc. The nodes are made for the longest strip, and ShowAt
 * switches on as many as a run needs.
 */
namespace Velquor.Game.Progression;

partial class LevelProgressionPanel
{
    private const float LinkThickness = 12;
    private const float PathHeight = 144;

    /// <summary>
    /// GetSafeCategoryLevels returns at most IconCount entries; a run of 3 leaves the last two
    /// icons hidden.
    /// </summary>
    private readonly ProgressIcon[] icons = [.. Enumerable.Range(0, IconCount).Select(_ => new ProgressIcon())];

    // Each joins an icon to whatever follows it.
    private readonly Box[] links = [.. Enumerable.Range(0, IconCount).Select(_ => new Box(Theme.Line).Sized(height: LinkThickness))];
    private Label categoryName = null!;
    private Label position = null!;
    private Image nextCategoryIcon = null!;

    protected override Node Build() => Kit.Card(
            Kit.Row(categoryName = Kit.Heading().Left().OneLine().Grow(), position = Kit.Note()),
            new Row([
                    .. icons.Zip(links).SelectMany(step => new Node[] { step.First, step.Second.Grow() }),
                    Kit.Disc(Theme.Paper, 112, nextCategoryIcon = Kit.Picture(null, 80)),
                ])
                .Sized(height: PathHeight).Padded(12, 0))
        .Gap(16).Padded(new Edges(Theme.Margin, 32, Theme.Margin, 32));
}
