/*
 * Lays out a month as a medal, a header with arrows and a grid under the weekday names. The nodes
 * are built once and kept in fields; ShowMonth then refills them for each month. The weekday names
 * start on the culture's first day, which DrawDays also uses to place the first date.
 */
namespace Velquor.Game.Daily;

partial class CalendarView
{
    /// <summary>
    /// Chosen by the month's index modulo three, so index 3 is gold again.
    /// </summary>
    private static readonly string[] Medals = ["items/medal_gold", "items/medal_silver", "items/medal_bronze"];

    private List<CalendarCellView> cells = [];
    private Label headerText = null!;
    private Button previousMonthButton = null!;
    private Button nextMonthButton = null!;
    private Particles particles = null!;
    private Node noDays = null!;

    public Image Medal { get; private set; } = null!;

    /// <summary>The month's name between its arrows.</summary>
    public Node Month { get; private set; } = null!;

    protected override Node Build()
    {
        // Cells are made once and must exist before OnBuilt subscribes to their clicks. The grid
        // needs room for the longest case, 31 days after 6 empty cells, which is 37.
        cells = [.. Enumerable.Range(0, DailyKit.GridCells).Select(_ => Create<CalendarCellView>(CellVisualData))];
        headerText = Kit.Heading();
        return Kit.Column(
            Kit.Disc(Theme.Wash(Theme.Gold), 240, Medal = Kit.Picture(null, 190), particles = Kit.Sparks()),
            Month = DailyKit.MonthHeader(headerText, out previousMonthButton, out nextMonthButton),
            Kit.Column(
                    DailyKit.Weekdays(dates.Culture, dates.Culture.DateTimeFormat.FirstDayOfWeek),
                    new Overlay(DailyKit.Grid(cells, rowHeight: 114), noDays = Kit.Icon(Icon.Calendar, 180, Theme.Line).At(Anchor.Center)))
                .Gap(12).Padded(16, Theme.Gap).Filled(Theme.Paper, Theme.CardRadius)
                .Solid().Using(new PageTurner(previousMonthButton, nextMonthButton))).Gap(8);
    }
}
