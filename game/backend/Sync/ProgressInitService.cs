/*
 * Decides at start-up whether the device's progress or the backend's prevails.
 * CheckAndLoadProgress runs first and finishes an owed wipe, sets up a new account or loads an
 * existing one; only the last can fill the loaded field. ApplyProgressAsync then merges that
 * reply, or uploads the device's completed levels when there is none. The booster revision noted
 * before the load travels with the reply, so that the merge can tell whether its balances are
 * still current.
 */
namespace Velquor.Game.Backend;

/// <inheritdoc cref="IProgressInitService"/>
public sealed class ProgressInitService(
    IUserBackendService backend,
    IUserService user,
    BoosterReporter boosters,
    BackendProgressWipe wipe,
    IDeviceProgress device,
    ILocalizationService localization,
    IPreferences preferences,
    Application application,
    BoostersConfigProvider boostersConfig,
    FeatureConfigProvider featureConfig,
    FontConfigProvider fontConfig,
    MigrationConfigProvider migrationConfig) : IProgressInitService
{
    public const string StartProgressSetupCompleted = "StartProgressSetupCompleted";

    private const string InitedKey = "ProgressSystemInited";

    // A stored value, so that the language reset's sweep of them takes it too.
    private readonly PrefsBool setupCompleted = new(preferences, StartProgressSetupCompleted);

    private UserInfo[]? userInfo;
    private UserDataWrapper? loaded;
    /// <summary>
    /// Null also when a report was still on its way as the load began; the loaded balances are then
    /// not used.
    /// </summary>
    private int? revisionAtLoad;

    // These lines are the engine's, as the start-up's own are.
    private static ILogger Console => EngineConsole.Logger;

    private bool IsEnabled => migrationConfig.GetConfigInstance().BackendProgressEnable;

    /// <summary>
    /// New means no account at all, or a single one whose summary shows no completed levels. A
    /// single account whose summary has not been read counts as existing, and so do two or more.
    /// </summary>
    private bool IsNewAccount => userInfo is null or [] || (userInfo is [_] && backend.Account is { LevelsComplete: null or 0 });

    private string? LoadedLanguage => loaded?.UserSetting?.Locale is { Length: > 0 } language ? language : null;

    public async Task CheckAndLoadProgress(CancellationToken token)
    {
        // Cleared before any early return, so that ApplyProgressAsync cannot merge the reply of an
        // earlier run.
        loaded = null;
        if (!IsEnabled)
        {
            Console.LogWarning("Can't load progress RemotesController.Configs.BackendProgressEnable is {IsEnabled}", IsEnabled);
            return;
        }

        userInfo = user.Accounts;
        if (wipe.IsOwed)
            await FinishWipe(token);
        else if (IsNewAccount)
            await SetUpNewAccount(token);
        else
            await LoadExistingAccount(token);
    }

    public async Task ApplyProgressAsync()
    {
        Console.LogInformation("=== Apply progress ===");
        if (!IsEnabled)
        {
            Console.LogInformation("Can't apply progress RemotesController.Configs.BackendProgressEnable is {IsEnabled}", IsEnabled);
        }
        else if (loaded is null)
        {
            Console.LogInformation("User progress is NULL can't apply progress");
            if ((LevelInfo[])[.. DeviceLevels(isRare: false), .. DeviceLevels(isRare: true)] is { Length: > 0 } levels)
                Upload(levels);
        }
        else
        {
            await Merge(loaded);
            loaded = null;
        }
    }

    private async Task FinishWipe(CancellationToken token)
    {
        // While the wipe is still owed there is no new login, setup or load. The debt stays in the
        // preferences, so the next run comes back here.
        if (!await wipe.TryAgainAsync(token))
            return;

        await backend.CleanReLogin();
        await SetUpNewAccount(token);
    }

    private async Task SetUpNewAccount(CancellationToken token)
    {
        if (preferences.HasKey(InitedKey))
            return;

        SendSettings();
        // Before the tutorial is passed the key stays unset, so a later run sends the settings
        // again and reaches the balances then.
        if (preferences.GetInt(ProfileKeys.TutorialPassed) != 1)
            return;

        var install = boostersConfig.GetConfigInstance();
        var (checks, hints) = device.Balances;
        // The backend is sent the difference from the install amounts. With 3 checks at install,
        // holding 5 reports 2 and holding 1 reports -2.
        await boosters.ReportAsync(new BoosterCounts(checks - install.MistakesCheckFromInstall, hints - install.HintsFromInstall), token);
        preferences.SetInt(InitedKey, 1);
    }

    private async Task LoadExistingAccount(CancellationToken token)
    {
        // Unsent changes go out before the load, so that the loaded balances can already include
        // them.
        if (device.Unsent != default)
            await boosters.ReportAsync(token);

        // Must be read before the load: a report accepted from here on changes the revision, and
        // MergeBalances then sees the difference.
        revisionAtLoad = boosters.Revision;
        // The bool decides, because UserData still holds an older reply after a failed load.
        loaded = await backend.TryLoadProgress(token) ? backend.UserData : null;
        // The backend's language comes first, then the stored one, then the system's.
        var language = LoadedLanguage ?? preferences.GetString(LocalizationService.LanguageKey, application.SystemLanguage);
        localization.ChangeLocaleFromProgression(LocalizationUtils.LanguageToCode(language));
    }

    /// <summary>Whatever the reply left out keeps the device's value.</summary>
    private async Task Merge(UserDataWrapper server)
    {
        if (LoadedLanguage is { } language)
            localization.ForceChangeLocale(LocalizationUtils.LanguageToCode(language));
        setupCompleted.Value = true;

        await MergeLevels(server.UserProgress?.Levels, isRare: false);
        await MergeLevels(server.UserProgress?.LevelsRare, isRare: true);
        MergeBalances(server.UserProgress);

        if (int.TryParse(server.UserSetting?.FontSize, CultureInfo.InvariantCulture, out var fontSize))
            preferences.SetInt(ProfileKeys.FontSize, fontSize);
        preferences.Save();
    }

    private async Task MergeLevels(string[]? reported, bool isRare)
    {
        if (reported is null)
            return;

        // A level is counted once, and only if it is one: every id of the list unlocks as a win would. An id without text
        // names no level.
        string[] onServer = [.. reported.Where(id => !string.IsNullOrEmpty(id) && device.IsLevel(id, isRare)).Distinct()];
        // Only the counts are compared, and the longer list replaces the other whole. With 12
        // levels on the device and 10 on the backend the 12 are uploaded; with 10 against 12 the
        // device takes the backend's; equal counts change nothing.
        var countOnDevice = device.CompletedLevels(isRare).Count;
        if (countOnDevice > onServer.Length)
            Upload([.. DeviceLevels(isRare).Where(level => !string.IsNullOrEmpty(level.Id))], evenEmpty: true);
        else if (countOnDevice < onServer.Length)
            await device.ReplaceCompletedLevels(isRare, onServer);
    }

    private void MergeBalances(UserProgressData? server)
    {
        // A report that overlapped the load, or followed it, has made the loaded balances stale.
        if (revisionAtLoad is null || revisionAtLoad != boosters.Revision)
            return;

        var (held, unsent) = (device.Balances, device.Unsent);
        // The sum is taken before the ?? applies, so a balance missing from the reply makes it
        // null and the held one stays. A loaded 10 with -3 unsent gives 7; a loaded 2 with -3 is
        // raised to 0.
        device.Balances = new BoosterCounts(
            Checks: Math.Max(server?.BoostChecks + unsent.Checks ?? held.Checks, 0),
            Hints: Math.Max(server?.BoostHints + unsent.Hints ?? held.Hints, 0));
    }

    private IEnumerable<LevelInfo> DeviceLevels(bool isRare) => device.CompletedLevels(isRare).Select(id => new LevelInfo(id, isRare));

    /// <param name="evenEmpty">The merge reports the device's side even when none of its ids is left to send.</param>
    private void Upload(LevelInfo[] levels, bool evenEmpty = false)
    {
        Console.LogInformation("Send local progress to server");
        // Not awaited, so the start goes on without the reply.
        if (levels.Length > 0 || evenEmpty)
            backend.TrySendLevelInfo(levels).Forget();
    }

    private void SendSettings() => backend.TrySendSettings(
        localization.CurrentLocale.ToString(),
        preferences.GetInt(ProfileKeys.FontSize, fontConfig.GetConfigInstance().FontSizeDefault).ToString(CultureInfo.InvariantCulture),
        featureDifficultLevels: false,
        featureConfig.GetConfigInstance().MistakesValidationOn).Forget();
}
