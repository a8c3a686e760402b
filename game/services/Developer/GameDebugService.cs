/*
 * Registers a fixed list of labelled actions with the debug console during the initial sequence.
 * Initialize completes synchronously and runs none of them; each acts later, when the console
 * invokes it. Services behind a Lazy are resolved inside the action, whereas the console, the
 * frame rate bar and the preferences come ready-made with the constructor.
 */
namespace Velquor.Game.Services;

/// <summary>Marks the service that fills the debug console.</summary>
public interface IGameDebugService;

/// <summary>The actions of the debug console. A service is made only when its action is run.</summary>
public sealed class GameDebugService(
    DebugConsole console,
    FpsBarHelper fpsBar,
    Lazy<IMaxSdk> mediation,
    Lazy<IDailyChallengeService> olderCalendar,
    Lazy<DailyChallengeV2Controller> calendar,
    Lazy<IAdsServiceFacade> ads,
    Lazy<IAdsServiceFacadeDebug> adsDebug,
    Lazy<LivesService> lives,
    Lazy<INativeStorageService> nativeStorage,
    Lazy<IUserUpdateService> userUpdates,
    Lazy<IUserService> user,
    IPreferences preferences) : IGameDebugService, IInitialSequenceStep
{
    public const string TokenStorageKey = "InstallationTokenKey";

    public Task Initialize(CancellationToken cancellationToken)
    {
        console.AddAction("EnableFpsBar", fpsBar.EnableFpsBar);
        console.AddAction("ShowMediationDebugger", ShowMediationDebugger);
        console.AddAction("ShowDCDebugger", EnableCalendarDebugging);
        // The lambda matters: a method group on adsDebug.Value would read Value here and so create
        // the service at registration.
        console.AddAction("Disable Inters", () => adsDebug.Value.DebugDisableInterstitial());
        console.AddAction("Disable Rewarded", () => adsDebug.Value.DebugDisableRewarded());
        console.AddAction("Disable banners", () => adsDebug.Value.DebugDisableBanner());
        console.AddAction("Show banner", () => ads.Value.ShowBanner());
        console.AddAction("Clear Saved Installation Token", ClearInstallationToken);
        console.AddAction("Clear Login Token Information", SpoilAccessToken);
        console.AddAction("Hide console", console.Hide);
        console.AddAction("Clear console", console.Clear);
        console.AddAction("Add life", () => lives.Value.AddLifeByTime());
        console.AddAction("Lose life", () => lives.Value.LoseLife());
        return Task.CompletedTask;
    }

    private void ShowMediationDebugger()
    {
        console.Hide();
        mediation.Value.ShowMediationDebugger();
    }

    private void EnableCalendarDebugging()
    {
        calendar.Value.EnableDebug();
        olderCalendar.Value.EnableDebug();
    }

    /// <summary>
    /// Deletes the same key from both stores, since an entry left in either could still be read.
    /// </summary>
    private void ClearInstallationToken()
    {
        nativeStorage.Value.TryDelete(TokenStorageKey);
        preferences.DeleteKey(TokenStorageKey);
    }

    /// <summary>
    /// Puts the literal text "null" in the first place of the pair and carries the refresh token
    /// over. Without a token it does nothing, and the update service is not created.
    /// </summary>
    private void SpoilAccessToken()
    {
        if (user.Value.Token is { } token)
            userUpdates.Value.UpdateToken(TokenPair.CreateTokenPair("null", token.RefreshToken));
    }
}
