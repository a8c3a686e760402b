namespace Velquor.Game.Daily;

partial class DayCell
{
    private const float Diameter = DailyKit.DayDiameter;
    private const float FrameWidth = 6;

    private Overlay face = null!;
    private Overlay frame = null!;
    private Label dayText = null!;
    private Image lockIcon = null!;
    private Image completedIcon = null!;
    private Node adsIcon = null!;
    private Particles stars = null!;

    public Button DayButton { get; private set; } = null!;

    private static Color CompletedColor => DailyKit.CompletedDay;

    // The slot's own ground shows where the face is taken away: a done day is a gold disc, with its number as the last look
    // left it, or, after its completion, with the check mark.
    protected override Node Build() => new Overlay(DayButton = new Button(
        Kit.Disc(CompletedColor, Diameter),
        face = Kit.Disc(Theme.Card, Diameter),
        frame = Kit.Disc(Color.Clear, Diameter),
        dayText = Kit.Text(DailyKit.DayNumber, DailyKit.DayInk).OneLine(),
        lockIcon = Kit.Icon(Icon.Lock, 40, DailyKit.Faint).Hidden(),
        adsIcon = DailyKit.AdvertMark(48),
        completedIcon = Kit.Icon(Icon.Check, 56, Theme.Card).Hidden(),
        stars = Kit.Sparks()).Hidden());

    private static Look LookOf(DayStateType state) => state switch
    {
        DayStateType.Highlighted => new(true, DailyKit.OnDaily, false, false, Theme.Card, Theme.Daily, true),
        DayStateType.Uncompleted => new(true, DailyKit.DayInk, false, true, Theme.Daily, Theme.Card, true),
        DayStateType.Future => new(false, DailyKit.DayInk, true, true, Theme.Line.Lighter(0.4f), Theme.Card, false),
        _ => new(true, DailyKit.DayInk, false, true, Theme.Card, Theme.Card, true),
    };

    private sealed record Look(bool IsTextOn, Color Ink, bool IsLocked, bool IsFramed, Color Frame, Color Background, bool IsTappable);
}
