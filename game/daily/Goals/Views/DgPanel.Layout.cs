/*
 * Lays out the daily goals card and switches it between four states that share one overlay:
 * locked, goals, complete and secret level passed. ShowOnly puts a single state in view and undoes
 * what the animations left behind. Each of the two animations lays a further banner over the state
 * already in view, so that state has to be set with ShowOnly first.
 */
namespace Velquor.Game.Daily;

partial class DgPanel
{
    private const float EmblemSize = 124;
    private const float BannerSlide = 640;
    private const float EmblemSlide = 17.62f;

    private DgTimerView timer = null!;
    private Node locked = null!;
    private Label unlockText = null!;
    /// <summary>
    /// Its children are destroyed and built anew at each Restart, so nothing lasting may be placed
    /// in it.
    /// </summary>
    private Node goals = null!;
    private Row complete = null!;
    private Node completeDescription = null!;
    private Image emblem = null!;
    /// <summary>
    /// RefreshPanel turns it on and ShowWithAnimAsync turns it off, both after ShowOnly, which
    /// leaves it alone.
    /// </summary>
    private Button secretLevelButton = null!;
    private Node secretPassed = null!;
    private Node passedIcon = null!;

    protected override Node Build()
    {
        var title = Kit.Heading().Left().OneLine().Grow();
        var card = Kit.Card(
            Kit.Row(title, timer = Create<DgTimerView>().With(view => view.Alignment = Anchor.Right)).Sized(height: 64),
            new Overlay(
                // Locked as the daily challenge's card beside it is: by the same padlock at the right.
                locked = Kit.Row(unlockText = Kit.Note().Left().Grow(), Kit.Picture("items/lock", 88)).Gap(28).Named("DailyGoals.Locked"),
                goals = new Column().Gap(14),
                complete = Banner(
                    emblem = Kit.Picture(null, EmblemSize),
                    completeDescription = Words("DailyGoals.Complete", "DailyGoals.Complete.Text"),
                    secretLevelButton = Kit.PrimaryButton("Button.Play", Theme.Rare).Sized(290, 116).Named("SecretLevel")
                        .Does(ShowSecretLevelPopUp)),
                secretPassed = Banner(passedIcon = Kit.Picture("items/trophy", EmblemSize),
                    Words("DailyGoals.Passed", "DailyGoals.Passed.Text")))
                .Masked());
        // The season supplies the emblem, which starts without a picture, and its wash replaces
        // the gold of the complete banner. The passed banner is not handed over and stays gold.
        return card.Gap(12).Padded(Theme.Margin, 30)
            .Using(new SecretVisualChanger(season) { TitleText = title, Emblems = [emblem], Background = complete });
    }

    protected override void OnBuilt() => ShowOnly(locked);

    private static Row Banner(params Node[] content) =>
        Kit.Row(content).Padded(Theme.Gap).Filled(Theme.Wash(Theme.Gold), Theme.CardRadius - 12);

    private static Column Words(string titleKey, string textKey) =>
        new Column(Kit.Body(titleKey).Bold().Left(), Kit.Caption(textKey).Left()).Grow();

    /// <summary>
    /// Alpha goes back to 1 for all four states, and the emblem to full size, because the secret
    /// level animation ends with the complete banner and its emblem faded out.
    /// </summary>
    private void ShowOnly(Node state)
    {
        Node[] states = [locked, goals, complete, secretPassed];
        foreach (var each in states)
            (each.Active, each.Alpha) = (each == state, 1);

        (timer.Active, emblem.Scale, emblem.Alpha) = (state != locked, Vector2.One, 1);
    }

    /// <summary>The banner slides in over the rows.</summary>
    private Tween PlayGoalsCompleteAnimation()
    {
        (complete.Active, complete.Alpha, complete.Offset) = (true, 0, new Vector2(BannerSlide, 0));
        (completeDescription.Alpha, emblem.Offset, secretLevelButton.Active) = (0, new Vector2(EmblemSlide, 0), false);
        // The steps add up to 2.6 seconds: 0.6 fade, 0.2 pause, 0.7 slide, 0.2 pause, 0.5 text,
        // 0.4 rest. PlayProgress has set the flag before it comes here; for PlayWin it is set only
        // at the end.
        return this.Animate()
            .On(complete).FadeTo(1, 0.6, Ease.InSine).Call(() => haptics.Play(HapticType.LightImpact, false)).Wait(0.2)
            .OffsetTo(Vector2.Zero, 0.7, Ease.InSine).With().On(emblem).OffsetTo(Vector2.Zero, 0.7, Ease.InSine).Wait(0.2)
            .On(completeDescription).FadeTo(1, 0.5).Wait(0.4)
            .Call(() => completeGoalsShowed.Value = true);
    }

    /// <summary>The season's emblem gives way to the trophy.</summary>
    private Tween PlaySecretLevelCompleteAnimation()
    {
        (secretPassed.Active, secretPassed.Alpha, passedIcon.Scale) = (true, 0, Vector2.Zero);
        // Expects the complete banner in view, as its emblem shrinks first.
        return this.Animate()
            .On(emblem).ScaleTo(0, 0.4).With().FadeTo(0, 0.3).Wait(0.3)
            .On(passedIcon).ScaleTo(1, 0.4).With().On(secretPassed).FadeTo(1, 0.3).With().On(complete).FadeTo(0, 0.3).Wait(0.4);
    }
}
