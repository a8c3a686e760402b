namespace Velquor.Game.App;

/// <summary>Fetches the configuration of a player who is logged in.</summary>
public sealed class RemoteConfigFetchState(
    IRemoteSegmentationInitialization<RemoteData<RemoteConfigs>> configs,
    RemoteConfigsAdapter adapter,
    IUserService user,
    BackgroundLoadingProvider background,
    HttpServiceProvider http,
    ICrashlyticsSdk crashlytics) : IInitialSequenceStep
{
    private readonly ConfigBackgroundUpdateInfoProvider update = new();

    public async Task Initialize(CancellationToken cancellationToken)
    {
        if (!user.IsAuthorized())
            return;

        var request = new RemoteSegmentationConfiguration().ConfigureTimeout(await http.GetRecommendedTimeout());
        update.SetConfigUpdateState(!background.IsBackgroundLoading);
        background.StateSwitchedToBackground += RestrictConfigUpdate;
        await configs.Fetch(adapter, update, cancellationToken, request);
        background.StateSwitchedToBackground -= RestrictConfigUpdate;

        if (user.DefaultAccount is { } account)
            crashlytics.SetUserId(account.UserId.ToString(CultureInfo.InvariantCulture));
    }

    // A configuration that arrives late is kept for the next start, not applied in the middle of this one.
    private void RestrictConfigUpdate() => update.SetConfigUpdateState(false);
}
