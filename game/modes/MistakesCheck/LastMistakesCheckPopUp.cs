namespace Velquor.Game.Modes;

/// <summary>The offer that cannot be declined: the check counts as a revive, and the only other way on is a restart.</summary>
public sealed class LastMistakesCheckPopUp(
    LevelMessenger level,
    InLevelAnalytics analytics,
    Lazy<StateCounter> counter,
    WinStreakService streak,
    FeatureConfigProvider features,
    IHapticProvider haptics) : MistakesOfferPopUp(level, analytics, counter)
{
    private LevelRestarter restarter = null!;
    private Confirmation confirmation = null!;

    protected override ConnectionErrorPlacement Placement => ConnectionErrorPlacement.SecondChance;

    public override void OnRewardedShowed()
    {
        haptics.Play(HapticType.LightImpact, false);
        base.OnRewardedShowed();
        Level.RaiseEvent<UseReviveLevelEvent>();
    }

    public void ReloadLevelStarter()
    {
        if (streak.IsEvenActivated && !confirmation.Active)
            confirmation.Ask();
        else
            restarter.Restart(BeginRestart, () => Report(MistakeAction.Restart));
    }

    protected override bool IsDue() => features.GetConfigInstance().SolutionNotFound;

    protected override void OnOpening() => haptics.Play(HapticType.Failure, false);

    protected override Node Build()
    {
        var offer = BuildOffer(Kit.Button("Button.Restart").Does(ReloadLevelStarter));
        return Kit.Popup("MistakesCheck.Last.Title", offer, confirmation = new Confirmation(offer,
            Kit.Heading("Revive.RestartQuestion"),
            Create<StreakWarning>(),
            Kit.PrimaryButton("Button.Restart", Theme.Ink).Does(ReloadLevelStarter)))

            // A full board that is wrong leaves only the check and the restart: there is nothing to go back to.
            .BackKeyGoesToGame();
    }

    protected override void OnBuilt() => restarter = Create<LevelRestarter>();

    private void BeginRestart()
    {
        HidePopup();
        Level.RaiseEvent<LevelRestartOrReviveEvent>();
    }
}
