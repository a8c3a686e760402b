namespace Velquor.Game.Ui;

/// <summary>Makes the button that it is attached to ask for a rewarded advert, and wait with a spinner while any is on its way.</summary>
public sealed class RewardButton(RewardMessenger messenger, RewardedPlacement placement, ConnectionErrorPlacement errorPlacement)
    : Component
{
    private const float SpeedRewardLoader = 300;

    public bool OnBannerBeforeReworded { get; set; }

    private Node Loader => field ??= Node.Add(Kit.Icon(Icon.Spinner, 64, Theme.Card)
        .Using(new Spin(SpeedRewardLoader)).At(Anchor.Right, -72).With(spinner => spinner.Pivot = Anchor.Center).Hidden());

    public void SetActiveLoader(bool isActive, bool isIntractableButton)
    {
        Loader.Active = isActive;
        Node.Interactable = isIntractableButton;
    }

    public void SetStateShowBannerBeforeReworded(bool isShow) => OnBannerBeforeReworded = isShow;

    protected override void Awake()
    {
        Own(messenger.Subscribe<SetLoadingStateButtonRewardEvent>(_ => SetActiveLoader(true, false)));
        Own(messenger.Subscribe<SetNormalStateButtonRewardEvent>(_ => SetActiveLoader(false, true)));
        Own(((Button)Node).Subscribe(() => messenger.RaiseEvent(new CallRewardRewardEvent(placement, errorPlacement))));
    }
}
