/*
 * Builds a popup that starts hidden and passes the player's choice to the Answers callbacks, while
 * Prepare fits its picture, text and streak warning to the kind of level.
 */
namespace Velquor.Game.Screens;

/// <summary>Asks whether a rare, daily or secret level is really to be given up, and says what that costs.</summary>
public sealed class SkipLevelPopUp(SkipLevelPopUp.Answers answers, WinStreakService streak) : View
{
    /// <summary>
    /// These are assigned while Build runs, so Prepare needs a view that is already built.
    /// </summary>
    private Image emblem = null!;
    private Label explanation = null!;
    private Node streakWarning = null!;

    public void Prepare(LevelType kind)
    {
        // A kind other than Rare or Secret, Basic and Hard included, gets the daily picture and
        // text.
        var (picture, key) = kind switch
        {
            LevelType.Rare => ("items/gem", "Skip.Rare"),
            LevelType.Secret => ("items/key", "Skip.Secret"),
            _ => ("items/calendar", "Skip.Daily"),
        };
        emblem.Picture = Picture.Named(picture);
        explanation.Localize(key);
        // Read at this moment: a streak that changes later shows here after the next Prepare.
        streakWarning.Active = streak.IsEvenActivated;
    }

    protected override Node Build() => Kit.Popup("Skip.Title",
            Kit.Emblem("items/gem", Theme.Rare).With(disc => emblem = disc.Find<Image>()!),
            explanation = Kit.Note(),
            streakWarning = Create<StreakWarning>(),
            Kit.PrimaryButton("Pause.Confirm.Keep").Does(answers.KeepPlaying),
            Kit.Button("Button.Skip").CostingLives(Create<LifeCost>(LifeSpending.GiveUp)).Does(answers.Skip))
        .Closable(answers.KeepPlaying);

    protected override void OnBuilt() => this.OnLayer(Layers.Popups).Hidden();

    /// <summary>What the two buttons do.</summary>
    public sealed record Answers(Action Skip, Action KeepPlaying);
}
