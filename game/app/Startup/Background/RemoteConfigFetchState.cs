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
    public async Task Initialize(CancellationToken cancellationToken)
    {
        if (!user.IsAuthorized())
            return;

        var request = new RemoteSegmentationConfiguration().ConfigureTimeout(await http.GetRecommendedTimeout());
        await configs.Fetch(adapter, background, cancellationToken, request);
        if (user.DefaultAccount is { } account)
            crashlytics.SetUserId(account.UserId.ToString(CultureInfo.InvariantCulture));
    }
}
