namespace Velquor.Game.Screens;

/// <summary>
/// The level's choice of three text sizes. Stretch it over the canvas; <see cref="Button"/> may be moved into the level's
/// head.
/// </summary>
public sealed partial class ChangeFonsSizeForm(
    IUserBackendService backend,
    ILocalizationService localization,
    WordStorage words,
    IChangeRootStateNotifier rootState,
    InLevelAnalytics analytics,
    FontConfigProvider fontConfig,
    FeatureConfigProvider featureConfig,
    HiddenCipherModeService hiddenCipher,
    ISettingsBackButtonHandler backStack,
    IPreferences preferences) : View, IStackableUIScreen
{
    private int selectedSize;
    private bool isOpen;

    // As stored: a size that names none of the three is shown as normal, and normal can then be applied to mend it.
    private int StoredSize => preferences.GetInt(ProfileKeys.FontSize, fontConfig.GetConfigInstance().FontSizeDefault);

    /// <param name="sizeID">0 is normal, 1 medium, 2 big.</param>
    public void RequestChangingFontSize(int sizeID)
    {
        selectedSize = sizeID;
        sizeRows[sizeID is 1 or 2 ? sizeID : 0].IsOn = true;
        applyButton.Active = sizeID != StoredSize;
    }

    public void ExternalHide()
    {
        (isOpen, restartPopUp.Active, selector.BlocksHits) = (false, false, false);
        selector.AnimateAnew().FadeTo(0).OnComplete(selector.Get<EndHideFontSizePopUpAnimation>()!.OnStateExit);
    }

    protected override void OnBuilt()
    {
        if (fontConfig.GetConfigInstance().FontSizeEnable && !hiddenCipher.IsHiddenCipherModeAvailable)
            return;

        (Active, Button.Active) = (false, false);
        Store(0);
    }

    protected override void OnDisable() => Close();

    private void Open()
    {
        if (isOpen)
            return;

        RequestChangingFontSize(StoredSize);
        backStack.AddOpenedSettingsScreen(this);
        (isOpen, selector.Active, selector.BlocksHits, selector.Alpha) = (true, true, true, 0);
        selector.AnimateAnew().FadeTo(1);
    }

    private void Close()
    {
        if (isOpen)
            backStack.HideLastScreen();
    }

    /// <summary>The question of the restart takes the selector's place, and gives it back when it is closed.</summary>
    private void AskToRestart(bool isAsked)
    {
        (restartPopUp.Active, selector.BlocksHits) = (isAsked, !isAsked);
        selector.AnimateAnew().FadeTo(isAsked ? 0 : 1);
    }

    private void RestartWithSelectedSize()
    {
        backend.TrySendSettings(
            localization.CurrentLocale.ToString(),
            selectedSize.ToString(CultureInfo.InvariantCulture),
            featureDifficultLevels: false,
            featureConfig.GetConfigInstance().MistakesValidationOn).Forget();
        Store(selectedSize);
        analytics.SendFontSizeChangedEvent();
        words.ResetErrorsContainer();
        Close();
        rootState.RequestCoreGame();
    }

    private void Store(int size)
    {
        preferences.SetInt(ProfileKeys.FontSize, size);
        preferences.Save();
    }
}
