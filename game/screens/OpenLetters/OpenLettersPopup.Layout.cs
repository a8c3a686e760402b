namespace Velquor.Game.Screens;

partial class OpenLettersPopup
{
    private const float LampSpacing = 150;

    /// <summary>The gift for one extra letter, for two, and for three or more.</summary>
    private static readonly string[] Gifts = ["items/gift", "items/gift_blue", "items/gift_purple"];

    private WinStreakSpeedometer speedometer = null!;
    private Node lampPanel = null!;
    private Node speedometerPanel = null!;
    private Label lampNote = null!;
    private Node giftPanel = null!;
    private PopupFrame frame = null!;
    private Label count = null!;
    private Label streakText = null!;
    private Label giftCount = null!;
    private Image gift = null!;
    private Node giftStage = null!;
    private Particles sparks = null!;

    protected override Node Build() => frame = Kit.Popup("OpenLetters.Title",
        // What is given is letters on the board, not hints: a solved cell, with the lamp that opened it at its corner.
        lampPanel = Kit.Row(
            Kit.Disc(Theme.Wash(Theme.Gold), 260, new LogoView("A"), Kit.Picture("items/hint", 96).At(Anchor.TopRight, -10, -10)),
            count = Kit.Display().OneLine()).Gap(Theme.WideGap),
        speedometerPanel = Kit.Column(speedometer = Create<WinStreakSpeedometer>(), streakText = Kit.Heading()).Hidden(),
        lampNote = Kit.Note(),
        giftPanel = Kit.Column(
            // The stage holds its sparks, which would otherwise fly over the title.
            giftStage = new Node(gift = Kit.Picture(null, 260).At(Anchor.Bottom), sparks = Kit.Sparks().KeepingClearOf(this)).Sized(height: 420)
                .With(stage => stage.IsMask = true),
            giftCount = Kit.Display(),
            Kit.Note("OpenLetters.Streak")).Hidden()).GoesAwayByItself();

    /// <summary>The box rocks and opens, and a lamp rises from it for each extra letter, up to as many as there are gifts.</summary>
    private Tween GiftClip(int total, int extra)
    {
        var lamps = Math.Clamp(extra, 1, Gifts.Length);
        (gift.Picture, giftCount.Alpha) = (Picture.Named(Gifts[lamps - 1]), 0);
        giftCount.Text = FormattableString.Invariant($"+{total}");
        var clip = gift.AnimateAnew().At(0.4).Wobble(10, 0.75).Call(() => sparks.Play()).Punch(0.2f, 0.3).With().On(giftCount).FadeTo(1);
        for (var index = 0; index < lamps; index++)
        {
            var lamp = giftStage.Add(Kit.Picture("items/hint", 140).At(Anchor.Bottom, y: 60).With(picture => picture.Scale = Vector2.Zero));
            var place = new Vector2((index - (lamps - 1) / 2f) * LampSpacing, 215);
            clip.At(1.15 + index * 0.1).On(lamp).ScaleTo(1, 0.35).With().OffsetTo(place, 0.45, Ease.OutBack);
        }

        return clip.Then().Wait(0.9);
    }
}
