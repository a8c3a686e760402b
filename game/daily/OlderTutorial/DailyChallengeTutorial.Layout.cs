namespace Velquor.Game.Daily;

partial class DailyChallengeTutorial
{
    private Button stepsButton = null!;
    private Node shade = null!;
    private Node cellCopy = null!;
    private Label cellText = null!;
    private Node medalCopy = null!;
    private Image medal = null!;
    private Node medalRoot = null!;
    private DailyChallengeTutorialBubble bubble = null!;
    private Image hand = null!;

    protected override Node Build() => new(
        stepsButton = new Button(
            Unseen(shade = Kit.Scrim()),
            Unseen(cellCopy = new Overlay(cellText = Kit.Text(DailyKit.DayNumber, DailyKit.OnDaily))
                .Filled(Theme.Daily, Box.Round).Bordered(Theme.Card, 6).Square(CalendarCellView.Side + 14).At(Anchor.Center)),
            Unseen(medalCopy = Kit.Disc(Theme.Wash(Theme.Gold), 240, medal = Kit.Picture(null, 190),
                medalRoot = new Node().At(Anchor.Bottom, 0, -UnderMedal)).At(Anchor.Center)),
            Unseen(bubble = new DailyChallengeTutorialBubble().At(Anchor.Center)))
        {
            // "Click to continue" goes on from the keyboard too.
            Hotkey = stroke => stroke.Command is KeyCommand.Enter or KeyCommand.Back,
        }.Stretch().Named("NextStep"),
        Unseen(hand = DailyKit.Hand().At(Anchor.Right, -60, -70).Hidden()));

    // Under the medal the bubble hides the month's name, which the medal stands for, and the tail's tip, half the diagonal of
    // its square above the card, reaches over the plate's rim.
    private const float UnderMedal = 24;

    private static Node Unseen(Node node) => node.With(_ => node.Alpha = 0);
}
