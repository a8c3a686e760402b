/*
 * Supplies the colours that CalendarCellView uses for the states of a day and for the selected
 * one. CalendarView creates one instance and passes it to all its cells, and the values can be set
 * only on creation.
 */
namespace Velquor.Game.Daily;

/// <summary>The colours of the older calendar's cells.</summary>
public sealed record CalendarCellVisualData
{
    public Color ClosedBackgroundColor { get; init; } = Theme.Card;

    public Color ClosedTextColor { get; init; } = DailyKit.Faint;

    public Color CompletedBackgroundColor { get; init; } = DailyKit.CompletedDay;

    public Color CompletedCheckmarkColor { get; init; } = Theme.Card;

    public Color EmptyBackgroundColor { get; init; } = Theme.Paper;

    public Color OpenedBackgroundColor { get; init; } = Theme.Card;

    public Color OpenedTextColor { get; init; } = Theme.Ink;

    /// <summary>
    /// Lighter than the full gold of today's frame, so the two stay distinct on a played day.
    /// </summary>
    public Color PlayedBackgroundColor { get; init; } = Theme.Gold.Lighter(0.6f);

    public Color PlayedTextColor { get; init; } = Theme.Ink;

    public Color SelectedBackgroundColor { get; init; } = Theme.Daily;

    public Color SelectedTextColor { get; init; } = DailyKit.OnDaily;
}
