namespace Velquor.Game.Screens;

/// <summary>Warns that another language resets the progress, and gives the player a countdown in which to think again.</summary>
public sealed partial class LocalizationChangeWarningScreen(
    ILocalizationService localization,
    LanguageSwitch languageSwitch,
    ISettingsBackButtonHandler backStack,
    LevelMessenger level,
    LocalizationAnalytics analytics,
    IAdsServiceFacade ads,
    IUserService user,
    IClock clock,
    ILogger<LocalizationChangeWarningScreen> logger) : UIScreen, IStackableUIScreen
{
    public const int MaxAwaitSeconds = 3;

    private readonly SerialDisposable countdown = new();
    private bool isChanging;

    public void ChangeLocalizationCallback()
    {
        var cancellation = new CancellationDisposable();
        countdown.Disposable = cancellation;
        ShowCountdown(true);

        // Cancel takes the place of apply: the second half of a double click must not call off what the first began.
        cancelButton.Interactable = false;
        cancelButton.AnimateAnew().Wait(Button.DoubleClickTime).Call(() => cancelButton.Interactable = true);
        analytics.SendResetNewLocaleEvent(localization.NextLocale);
        CountDownAsync(user.IsAuthorized(), cancellation.Token).Forget();
    }

    public void CancelCallback()
    {
        analytics.SendCancelNewLocaleEvent(localization.NextLocale);
        logger.LogError("Cancel callback");
        countdown.Disposable = null;
        ShowCountdown(false);
    }

    public void CloseCallback() => backStack.HideLastScreen();

    public void ExternalHide()
    {
        // The progress is gone by now, so there is nothing to go back to.
        if (isChanging)
        {
            backStack.AddOpenedSettingsScreen(this);
            return;
        }

        countdown.Disposable = null;
        level.RaiseEvent(new CallLanguageSelectionFailed());
        Hide();
    }

    protected override void Awake()
    {
        // The card stands over the list of languages, whose row of the same name would read through a card that fades:
        // it comes and goes whole, scaling in as every card does.
        FadeDuration = 0;
        Own(countdown);
        backStack.AddOpenedSettingsScreen(this);
    }

    private async Task CountDownAsync(bool isLoggedIn, CancellationToken cancellation)
    {
        for (var seconds = MaxAwaitSeconds; seconds >= 0; seconds--)
        {
            countdownText.Text = seconds.ToString(CultureInfo.InvariantCulture);
            await clock.DelayRealtime(1, cancellation);
        }

        warningSection.Active = false;
        if (isLoggedIn)
        {
            await ChangeLanguageAsync();
            return;
        }

        connectionLostSection.Active = true;
        analytics.SendFailNewLocaleEvent(localization.NextLocale);
    }

    private async Task ChangeLanguageAsync()
    {
        (isChanging, completeSection.Active) = (true, true);
        ads.HideBanner();
        analytics.SendApplyNewLocaleEvent(localization.NextLocale);
        await languageSwitch.ResetProgressAsync();
        backStack.ClearAllOpenedScreens();
        await HideAsync();
        await languageSwitch.ReloadAsync();
    }

    private void ShowCountdown(bool isCounting) =>
        (applyButton.Active, cancelButton.Active, countdownText.Active, globe.Active) = (!isCounting, isCounting, isCounting, !isCounting);
}
