namespace Velquor.Game.Daily;

/// <summary>Leads the player from the menu into the older calendar, when the configuration insists on it.</summary>
public sealed class DailyChallengeInfoPopUp : UIScreen
{
    private const double ContentDelay = 0.9;

    private DailyChallengeInfoTutorial tutorial = null!;

    protected override Node Build() => Kit.Popup(DailyChallengeScreen.DailyChallengeKey,
        Kit.Emblem("items/medal_gold", Theme.Daily),
        Kit.Note("DailyChallenge.Info"),
        tutorial = Create<DailyChallengeInfoTutorial>());

    protected override void OnBuilt()
    {
        Body.Alpha = 0;
        tutorial.OnCompleteTutorial += () => UIService.HideScreen<DailyChallengeInfoPopUp>();
    }

    protected override void OnShow() => Body.Animate().Wait(ContentDelay).Call(tutorial.Initialize).FadeTo(1, 0.25);
}
