/*
 * Builds a cell as a round button with the day's number and checkmark, a frame for today and
 * sparks for completion. The button starts hidden and appears when UpdateCellData gives the cell a
 * day.
 */
namespace Velquor.Game.Daily;

partial class CalendarCellView
{
    public const float Side = DailyKit.DayDiameter;

    private Button button = null!;
    private Box background = null!;
    private Label text = null!;
    private Image checkmark = null!;
    private Node todayFrame = null!;
    private Particles sparks = null!;

    protected override Node Build() => new Overlay(button = new Button(
        background = new Overlay(
            text = Kit.Text(DailyKit.DayNumber, Theme.Ink).OneLine(),
            checkmark = Kit.Icon(Icon.Check, 52, colors.CompletedCheckmarkColor)).Filled(Theme.Card, Box.Round).Square(Side),
        todayFrame = new Box(Color.Clear, Box.Round).Bordered(Theme.Gold, 6).Square(Side + 14).Hidden(),
        sparks = Kit.Sparks()).Hidden());
}
