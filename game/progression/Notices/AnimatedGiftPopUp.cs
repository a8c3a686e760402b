namespace Velquor.Game.Progression;

/// <summary>What a reward toast shows.</summary>
public enum GiftType
{
    Hints = 0,
    Checks = 1,
    BoostPack = 2,
}

/// <summary>What was given, and how much of it.</summary>
public sealed record AnimatedGiftPopUpViewData(GiftType GiftType, int Amount);

/// <summary>The reward toast: it shows what was given, and goes after a moment or at a tap on it.</summary>
public sealed class AnimatedGiftPopUp(SfxController sounds, IHapticProvider haptics) : UiScreenPayloaded<AnimatedGiftPopUpViewData>
{
    private const double TimeToAutoHide = 1.6;

    private Node card = null!;
    private Image picture = null!;
    private Label count = null!;
    private Particles sparks = null!;

    public override Task ShowAsync(AnimatedGiftPopUpViewData payload, bool animate = true)
    {
        count.Text = FormattableString.Invariant($"+{payload.Amount}");
        picture.Picture = Picture.Named(payload.GiftType == GiftType.Checks ? "items/check" : "items/hint");
        picture.Active = payload.GiftType != GiftType.BoostPack;
        return base.ShowAsync(payload, animate);
    }

    // Only the disc takes a tap: one meant for what lies beneath, such as a price in the shop, goes through to it.
    protected override Node Build() => new Node(
        Kit.Scrim().With(scrim => scrim.BlocksHits = false),
        // The sparks fly out from behind the disc, so that none lands on the count.
        sparks = Kit.Sparks(),
        new Button(card = Kit.Disc(Theme.Card, 440, new Column(picture = Kit.Picture(null, 220), count = Kit.Display())))
            .Named("Close").Does(() => Hide()).At(Anchor.Center));

    protected override void OnShow()
    {
        haptics.Play(HapticType.Success, false);
        sounds.PlayUiSound(Sounds.Gift, loop: false);
        sparks.Play();
        card.Animate().Punch(0.2f, 0.6).At(TimeToAutoHide).Call(() => Hide());
    }
}
