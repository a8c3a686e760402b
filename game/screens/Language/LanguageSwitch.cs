namespace Velquor.Game.Screens;

/// <summary>The change of language itself. Each language has levels of its own, so the progress starts again.</summary>
public sealed class LanguageSwitch(
    ILocalizationService localization,
    IPlayerProfile profile,
    HintSystem hints,
    IMistakesCheckSystem checks,
    BackendProgressWipe backendProgress,
    LevelMessenger level,
    IInstanceContainer<LoadingScreen> loadingScreen,
    IBootstrapManager bootstrap,
    Application application)
{
    /// <summary>Wipes the progress, here and on the backend, and accepts the chosen language.</summary>
    public Task ResetProgressAsync()
    {
        profile.PlayerKeyHandler.ResetCommonProgress();
        profile.PlayerProfileTaskHandler.Reset();
        profile.ResetHints();
        checks.ResetBalance();
        hints.ResetBalance();
        localization.AcceptNextLocale();

        // Progress left on the backend would bring the old language back at the next start.
        var deletion = backendProgress.WipeAsync();
        application.DelayExitFor(deletion);
        return deletion;
    }

    public async Task ReloadAsync()
    {
        level.RaiseEvent(new ChangeLanguageEvent());
        loadingScreen.Instance?.Show();

        // Before the reload, which lasts until a scripted tutorial has been played through.
        localization.UpdateLocaleComponents();
        await bootstrap.ReloadApp();
    }
}
