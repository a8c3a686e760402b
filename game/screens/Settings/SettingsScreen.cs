namespace Velquor.Game.Screens;

/// <summary>Carries the pages of the settings, which open each other by events. It is made anew for every opening.</summary>
public sealed class SettingsScreen : UIScreen
{
    private SettingsPage[] pages = [];

    protected override Node Build() => new(pages =
    [
        Create<SettingsForm>(),
        Create<AboutForm>(),
        Create<PrivacySettingsScreen>(),
        Create<AdsPreferencesForm>(),
        Create<LanguageScreen>(),
        Create<DeleteMyDataPopUp>(),
    ]);

    protected override void Awake() => Array.ForEach(pages, page => page.InitStatePart());

    protected override void OnDestroy() => Array.ForEach(pages, page => page.DisposeStatePart());
}
