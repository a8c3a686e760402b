namespace Velquor.Game.Daily;

/// <summary>Offers the secret level once all of today's goals are done. The day does not end while it is open.</summary>
public sealed class SecretLevelPopUp(IDgService service, IDgSeasonHandler season, IHapticProvider haptics) : UIScreen
{
    private DgTimerView timer = null!;
    private bool isAccepted;

    public void Close() => Hide();

    public void StartLevel()
    {
        isAccepted = true;
        service.OpenSecretLevel(SecretLevelStartPlacement.popUp);
        Hide();
    }

    protected override Node Build()
    {
        var picture = new Image { Covers = true, Radius = Theme.CardRadius }.Sized(height: 340);
        return Kit.Popup("DailyGoals.Title.SecretLevel",
            picture,
            Kit.Note("DailyGoals.Offer"),
            Kit.Row(Kit.Pill(Theme.Paper, timer = Create<DgTimerView>())),
            Kit.PrimaryButton("Button.Play", Theme.Rare).Does(StartLevel))
            .Closable(Close).Using(new SecretVisualChanger(season) { PopupTopImage = picture });
    }

    protected override void OnBuilt()
    {
        timer.Init(service.GoalsEndTime);
        service.SetSecretLevelPopUpShowed();
        service.AddNewDayTransitionBlock();
    }

    protected override void OnShow() => haptics.Play(HapticType.MediumImpact, false);

    // However the offer goes away; once it is accepted, the level that starts holds the day instead.
    protected override void OnDestroy()
    {
        if (!isAccepted)
            service.RemoveNewDayTransitionBlock();
    }
}
