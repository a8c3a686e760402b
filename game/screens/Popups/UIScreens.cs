/*
 * Lists the screen types in one static table and hands that table to the container when the module
 * loads.
 */
namespace Velquor.Game.Screens;

/// <summary>Every screen that the screen service shows.</summary>
public sealed class UIScreens : Module
{
    /// <summary>
    /// The initialiser runs once, so each reader gets the same list and the same Makeable objects.
    /// Load binds from this list, so a new screen has to be added here to be among those passed to
    /// BindScreens.
    /// </summary>
    public static IReadOnlyList<Makeable> All { get; } =
    [
        new(typeof(DisplayLevelPopUpForm)),
        new(typeof(SignFacebookScreen)),
        new(typeof(LogOutFacebookScreen)),
        new(typeof(LossOfConnectionPopUp)),
        new(typeof(LocalizationChangeWarningScreen)),
        new(typeof(ContactUsScreen)),
        new(typeof(InAppShopPopUp)),
        new(typeof(DailyChallengePopUp)),
        new(typeof(DailyChallengeInfoPopUp)),
        new(typeof(SecretLevelPopUp)),
        new(typeof(InAppShopGiftPopUp)),
        new(typeof(SettingsScreen)),
        new(typeof(AnimatedGiftPopUp)),
        new(typeof(GameStatisticPopUp)),
        new(typeof(WinStreakEventPopUp)),
        new(typeof(NoInternetScreen)),
        new(typeof(DailyChallengeScreen)),
        new(typeof(DcStartEventPopUp)),
        new(typeof(NeedMoreLivesPopUp)),
        new(typeof(LoadingDataScreen)),
    ];

    protected override void Load(ContainerBuilder builder) => builder.BindScreens(All);
}
