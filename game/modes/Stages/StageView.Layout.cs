/*
 * Draws the stage bar as a row with one button for each page. The row is built empty and the bar
 * inactive; UpdatePaginator fills it through Point, which asks Sign for the picture.
 */
namespace Velquor.Game.Modes;

partial class StageView
{
    private const float BarHeight = 52;
    private const float CircleSize = 25;
    private const float SignSize = 34;

    private Row points = null!;

    protected override Node Build() => points = new Row();

    protected override void OnBuilt() => Active = false;

    private Button Point(int page) => new Button(Sign(page)) { Interactable = page <= Pages.MaxOpenStageIndex }
        .Sized(60, BarHeight).Named($"Stage{page}").Does(() => SetPage(page));

    private Node Sign(int page)
    {
        // The order decides: the shown page keeps its own mark even when it is solved, and a
        // locked page is not looked up among the completed.
        if (page == Pages.CurrentPage)
            return Kit.Disc(ModeStyle.ShownStage, CircleSize);

        if (page > Pages.MaxOpenStageIndex)
            return Kit.Icon(Icon.Lock, SignSize, ModeStyle.LockedStage);

        // A page beyond the end of the list reads as 0, so it counts as open but not complete.
        return completedPages.ElementAtOrDefault(page) > 0
            ? Kit.Disc(ModeStyle.CompleteStage, SignSize, Kit.Icon(Icon.Check, CircleSize, Theme.Card))
            : Kit.Disc(ModeStyle.OpenStage, CircleSize);
    }
}
