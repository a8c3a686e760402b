namespace Velquor.Game.Daily;

partial class DayCell
{
    private const float Diameter = DailyKit.DayDiameter;
    private const float FrameWidth = 6;

    private Overlay stamp = null!;
    private Overlay face = null!;
    private Label dayText = null!;
    private Image lockIcon = null!;
    private Image completedIcon = null!;
    private Node adsIcon = null!;
    private Particles stars = null!;

    public Button DayButton { get; private set; } = null!;

    private static Color CompletedColor => DailyKit.CompletedDay;

    // A completed day shows the stamp that lies under its face.
    protected override Node Build() => new Overlay(DayButton = new Button(
        stamp = Kit.Disc(CompletedColor, Diameter, Kit.Icon(Icon.Check, 56, Theme.Card)).Hidden(),
        face = Kit.Disc(Theme.Card, Diameter,
            dayText = Kit.Text(DailyKit.DayNumber, DailyKit.DayInk).OneLine(),
            lockIcon = Kit.Icon(Icon.Lock, 40, DailyKit.Faint).Hidden(),
            completedIcon = Kit.Icon(Icon.Check, 56, CompletedColor).Hidden(),
            adsIcon = DailyKit.AdvertMark(48)),
        stars = Kit.Sparks()).Hidden());

    private static (Color Background, Color Frame, Color Ink) ColorsOf(DayStateType state) => state switch
    {
        DayStateType.Highlighted => (Theme.Daily, Color.Clear, DailyKit.OnDaily),
        DayStateType.Uncompleted => (Theme.Card, Theme.Daily, DailyKit.DayInk),
        DayStateType.Future => (Theme.Card, Theme.Line.Lighter(0.4f), DailyKit.DayInk),
        _ => (Theme.Card, Theme.Card, DailyKit.DayInk),
    };
}
