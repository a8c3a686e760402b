namespace Velquor.Game.Daily;

/// <summary>The pieces that the daily challenge's views have in common.</summary>
internal static class DailyKit
{
    public const int DaysInWeek = 7;
    public const int GridCells = 6 * DaysInWeek;

    public static Color OnDaily { get; } = Theme.Card;

    public static Color OnDailyMuted { get; } = Theme.Daily.Lighter(0.85f);

    public static Color Faint { get; } = Theme.Muted.Lighter(0.55f);

    /// <summary>A day's number on a white day of the monthly calendar.</summary>
    public static Color DayInk { get; } = Color.Black;

    public static TextStyle DayNumber { get; } = new(44, FontWeight.Bold);

    /// <summary>Both calendars draw a day as a disc of this size, ticked off on gold when it is won.</summary>
    public const float DayDiameter = 104;

    public static Color CompletedDay { get; } = Theme.Gold;

    public static TextStyle BannerTitle { get; } = new(48, FontWeight.Bold) { LineHeight = 1.1f };

    /// <summary>The number to write on the blank page of the calendar picture, when that is drawn at this size.</summary>
    public static Label PageNumber(float size) =>
        Kit.Text(new TextStyle(Math.Max(size * 0.42f, Theme.SmallestText), FontWeight.Bold), Theme.Ink)
            .OneLine().At(Anchor.Center, 0, -size / 8);

    public static Image CalendarPage(float size, out Label number) =>
        Kit.Picture("items/calendar", size).Holding(number = PageNumber(size));

    /// <summary>A picture, a title with a line under it, and a picture at the end: the row of a banner.</summary>
    public static Node[] BannerRow(Node leading, Color ink, Label line, Node trailing) =>
    [
        leading,
        Kit.Column(Kit.Text(BannerTitle, ink, DailyChallengeScreen.DailyChallengeKey).Left().OneLine(), line.Left()).Gap(6).Grow(),
        trailing,
    ];

    /// <summary>A title between two arrows, which keeps its place when an arrow is hidden. The arrow keys press them.</summary>
    public static Row MonthHeader(Label title, out Button previous, out Button next) => Kit.Row(
        Slot(previous = Arrow(Icon.Back, KeyCommand.Left).Named("PreviousMonth")),
        title.OneLine().Grow(),
        Slot(next = Arrow(Icon.Forward, KeyCommand.Right).Named("NextMonth")));

    public static Row Weekdays(CultureInfo culture, DayOfWeek first) => Kit.Row(Enumerable.Range((int)first, DaysInWeek).Select(day =>
        Kit.Small().Saying(culture.DateTimeFormat.AbbreviatedDayNames[day % DaysInWeek].TrimEnd('.').ToUpper(culture)).OneLine().Grow()))
        .Gap(0);

    public static Column Grid(IEnumerable<Node> cells, float rowHeight) => Kit.Column(cells.Chunk(DaysInWeek)
        .Select(week => Kit.Row(week.Select(cell => cell.Sized(height: rowHeight).Grow())).Gap(0))).Gap(0);

    public static Overlay AdvertMark(float size) =>
        Kit.Disc(Theme.Gold, size, Kit.Icon(Icon.Video, size * 0.6f)).At(Anchor.TopRight, size / 4, size / 4).Hidden();

    /// <summary>A hand that taps while it is shown.</summary>
    public static Image Hand() => Kit.Picture("items/hand", 150).Using(new Attention(tween =>
        tween.OffsetTo(new Vector2(14, -22), 0.35, Ease.InOutSine).OffsetTo(Vector2.Zero, 0.35, Ease.InOutSine).Wait(0.5)));

    /// <summary>A sparkle on its parent's top left corner that twinkles now and then.</summary>
    public static Image Shine() => Kit.Picture("items/sparkle", 64).At(Anchor.TopLeft, -18, 18).Hidden()
        .Using(new Attention(tween => tween.Wobble(25, 0.8, swings: 3).Wait(3)));

    public static Button CheatButton(string caption) => Kit.LinkButton(null, Theme.Hard).Named(caption)
        .With(button => button.Find<Label>()!.Saying(caption).FontSize = Theme.SmallestText).Filled(Theme.Card, Box.Round).Padded(20, 8);

    private static Button Arrow(Icon icon, KeyCommand key) =>
        new Button(Kit.Icon(icon)) { Cooldown = 0.1f, Hotkey = stroke => stroke.Command == key }.Square(Theme.IconButtonSize);

    private static Overlay Slot(Node content) => new Overlay(content).Square(Theme.IconButtonSize);
}
