namespace Velquor.Game.Screens;

/// <summary>Every screen that the screen service shows.</summary>
public sealed class UIScreens : Module
{
    public static IReadOnlyList<Type> All { get; } =
    [
        typeof(DisplayLevelPopUpForm),
        typeof(SignFacebookScreen),
        typeof(LogOutFacebookScreen),
        typeof(LossOfConnectionPopUp),
        typeof(LocalizationChangeWarningScreen),
        typeof(ContactUsScreen),
        typeof(InAppShopPopUp),
        typeof(DailyChallengePopUp),
        typeof(DailyChallengeInfoPopUp),
        typeof(SecretLevelPopUp),
        typeof(InAppShopGiftPopUp),
        typeof(SettingsScreen),
        typeof(AnimatedGiftPopUp),
        typeof(GameStatisticPopUp),
        typeof(WinStreakEventPopUp),
        typeof(NoInternetScreen),
        typeof(DailyChallengeScreen),
        typeof(DcStartEventPopUp),
        typeof(NeedMoreLivesPopUp),
        typeof(LoadingDataScreen),
    ];

    protected override void Load(ContainerBuilder builder) => builder.BindScreens(All);
}
