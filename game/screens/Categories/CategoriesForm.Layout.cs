/*
 * Builds the form's node tree and holds its animations. Build assigns the node fields that the
 * rest of the class uses, so Introduce and the animations need a built tree. Introduce fills in
 * the texts and colours, and must come before PlayAnimationShowCategory, which reads the eyebrow's
 * colour from it. The buttons are held back and brought back by a separate pair of methods, so
 * that the caller decides when the player may leave.
 */
namespace Velquor.Game.Screens;

partial class CategoriesForm
{
    private const double Beat = 0.35;
    private const float IconStartScale = 1.8f;
    private const float Travel = 900;

    // The lower panel rises this far above where it stood, then settles as far below it.
    private const float Bias = 20;

    private Label completed = null!;
    private Box backdrop = null!;
    private Node upperPanel = null!;
    private Node medal = null!;
    private Image icon = null!;
    private Label eyebrow = null!;
    /// <summary>
    /// Kept apart from the label because the show animation overwrites the label's colour first and
    /// needs this one as its target.
    /// </summary>
    private Color eyebrowColor;
    private Label name = null!;
    private Node lowerPanel = null!;
    private Node rewardBlock = null!;
    private Image chest = null!;
    private Row rewards = null!;
    private LevelProgressionPanel progress = null!;
    private WinStreakDisplay streak = null!;
    private Node buttons = null!;

    protected override Node Build() => new Node(
        backdrop = Kit.Backdrop(Theme.Paper),
        new Column(
                Kit.Spacer(),
                upperPanel = Kit.Column(Kit.Display("Categories.Title"), completed = Kit.Note()).Gap(12).Padded(Theme.Margin, 0),
                Kit.Spacer(),
                medal = Kit.Disc(Theme.Card, 340, icon = Kit.Picture(null, 230)),
                Kit.Column(eyebrow = Kit.Eyebrow(Theme.Action, "Categories.Next"), name = Kit.Title()).Gap(8).Padded(Theme.Margin, 32),
                Kit.Spacer(),
                lowerPanel = new Column(
                    Kit.Column(
                        rewardBlock = Kit.Row(chest = Kit.Picture(null, 200), rewards = Kit.Row()).Gap(Theme.WideGap),
                        progress = Create<LevelProgressionPanel>(),
                        streak = Create<WinStreakDisplay>()).Padded(Theme.Margin, Theme.Gap),
                    buttons = ScreenStyle.Foot(
                        ScreenStyle.MainButton("Winscreen.Button.NextLevel").Does(LoadNextLevel),
                        ScreenStyle.SecondButton("Button.MainMenu").Does(GoToMainMenu).AnswersBackKey(),
                        Create<BannerRoom>())))
            .Stretch());

    protected override void OnBuilt() => this.OnLayer(Layers.Popups).Hidden();

    /// <param name="finished">The category whose run the player has just completed, which the screen names.</param>
    private void Introduce(VelquorCategory category, VelquorCategory? finished)
    {
        // Without a finished category the general text is used, which needs no name.
        completed.Localize(finished is null ? "Categories.Completed" : "Categories.CompletedNamed", finished?.Name);
        (icon.Picture, name.Text) = (category.Icon, category.Name);
        (backdrop.Color, eyebrow.Color, eyebrowColor) = (category.BackgroundColor, category.KeysColor, category.KeysColor);
    }

    private Tween PlayAnimationShowCategory()
    {
        // The resting offsets must be read before the next line moves the panels away, since the
        // tween steers back by them. The upper panel starts 900 above its place, the lower one
        // 1350 below.
        var (up, down) = (upperPanel.Offset, lowerPanel.Offset);
        (upperPanel.Offset, lowerPanel.Offset) = (up + new Vector2(0, Travel), down - new Vector2(0, Travel * 1.5f));
        // The medal shrinks from 1.8 times its resting scale back to that scale, whatever it was.
        var iconScale = medal.Scale;
        (medal.Scale, name.Alpha) = (iconScale * IconStartScale, 0);

        // The line above the name starts in the name's colour and turns to its own.
        eyebrow.Color = name.Color;
        // Three steps in turn: medal, name and eyebrow take 0.7, the panels 0.35, the settling
        // 0.105. The lower panel overshoots to 20 above its old place and ends 20 below it.
        return this.AnimateAnew()
            .On(medal).ScaleTo(iconScale, 2 * Beat).With().On(name).FadeTo(1, Beat / 2).With().On(eyebrow).ColorTo(eyebrowColor, Beat / 2)
            .Then().On(upperPanel).OffsetTo(up, Beat).With().On(lowerPanel).OffsetTo(down + new Vector2(0, Bias), Beat)
            .Then().On(lowerPanel).OffsetTo(down - new Vector2(0, Bias), 0.3 * Beat);
    }

    /// <summary>The chest shakes, opens and gives up its boosters; the buttons wait for that.</summary>
    private Tween PlayRewardAnimation()
    {
        (chest.Picture, rewards.Scale) = (Picture.Named("items/chest_gold"), Vector2.Zero);
        // The open chest is swapped in by a callback, so that it appears only after the shaking,
        // at three beats (1.05). The boosters then grow from nothing for one beat, and the last
        // wait leaves them on view for another before the caller's OnComplete runs.
        return chest.AnimateAnew().Wait(Beat).Wobble(10, 2 * Beat).Call(() => chest.Picture = Picture.Named("items/chest_gold_open"))
            .On(rewards).ScaleTo(1, Beat, Ease.OutBack).Wait(Beat);
    }

    /// <summary>
    /// Transparency alone would leave unseen buttons open to taps, so hits are switched off as
    /// well.
    /// </summary>
    private void HoldButtonsBack() => (buttons.Alpha, buttons.BlocksHits) = (0, false);

    private void BringButtonsBack()
    {
        // Taps count again from the start of the fade, not from its end.
        buttons.BlocksHits = true;
        buttons.AnimateAnew().FadeTo(1);
    }
}
