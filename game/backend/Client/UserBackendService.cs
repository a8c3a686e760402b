/*
 * Sends the game's requests to the backend and keeps the last usable answer of the loading ones.
 * Each call builds its request, has InTime wait for it, and turns the outcome into a bool: a reply
 * that is late, faulted or unsuccessful becomes null and so false. UserData, Account and
 * CountryInfo are overwritten only by a usable reply, so callers must go by the returned bool and
 * not by whether the property is set.
 */
namespace Velquor.Game.Backend;

/// <inheritdoc cref="IUserBackendService"/>
public sealed class UserBackendService(
    IAuthorizedHttpRequestService requests,
    AuthorizedRequestBuilder requestBuilder,
    IUserService user,
    IHttpRequestService transport,
    DefaultRequestBuilder plainRequestBuilder,
    WebAddresses addresses,
    ILoginService login,
    Lazy<LoginStep> loginStep,
    IClock clock,
    ILogger<UserBackendService> logger) : IUserBackendService, IInitialSequenceStep
{
    public const string LevelCompleteRoute = "api/progress/level-complete";
    public const string BoostsChangeRoute = "api/progress/boosts-change";
    public const string InitRoute = "api/init";
    public const string SaveSettingsRoute = "api/setting/update";
    public const string UserInfoRoute = "api/user/me";

    private const string LogTag = "[User Backend Service]";
    private const int WaitSeconds = 5;

    public UserDataWrapper? UserData { get; private set; }

    public Account? Account { get; private set; }

    public IpApiData? CountryInfo { get; private set; }

    public Task Initialize(CancellationToken cancellation) => Task.CompletedTask;

    public async Task CleanReLogin()
    {
        // The old login is dropped before the login step runs, and the summary is read last so
        // that it is asked for after the new login. If that last request fails, Account keeps its
        // earlier value.
        login.Flush();
        await loginStep.Value.Initialize(CancellationToken.None);
        await TryGetUserInfo();
    }

    public async Task<bool> TryLoadProgress(CancellationToken token)
    {
        // A successful response without a body counts as not loaded, just like a failed one.
        var loaded = (await InTime("Load Progress", Post<UserDataWrapper>(InitRoute, new AuthorizedRequest(), token), token))?.Response;
        if (loaded is not null && !loaded.IsWithinBounds())
        {
            logger.LogWarning("{Tag} The progress on the backend is out of bounds and is set aside", LogTag);
            loaded = null;
        }

        UserData = loaded ?? UserData;
        return loaded is not null;
    }

    public async Task<bool> TrySendBoosterInfo(int checksCount, int hintsCount, CancellationToken token, Action<bool>? onSettled = null)
    {
        // InTime can give up while Send is still running. False therefore means only that no
        // acceptance was seen in time; the final answer goes to onSettled.
        return await InTime("Send Booster Info", Send(), token) is not null;

        async Task<HttpResponse<UserProgressData>> Send()
        {
            HttpResponse<UserProgressData>? reply = null;
            try
            {
                return reply = await Post<UserProgressData>(BoostsChangeRoute, new SendBoosterInfoRequest(checksCount, hintsCount), token);
            }
            finally
            {
                // Runs also when the request throws or is cancelled. The reply is then still null,
                // so the caller hears false and can release whatever it holds for this report.
                onSettled?.Invoke(reply is { IsSuccess: true });
            }
        }
    }

    public async Task<bool> TrySendLevelInfo(LevelInfo[] levelInfo) =>
        await InTime("Send Level Info", Post<UserProgressData>(LevelCompleteRoute, new SendLevelInfoRequest(levelInfo))) is not null;

    public async Task<bool> TrySendSettings(string locale, string fontSize, bool featureDifficultLevels, bool featureMistakesChecks)
    {
        var body = new SendSettingRequest(featureDifficultLevels, featureMistakesChecks, fontSize, locale);
        return await InTime("Send Settings", Post<UserSettings>(SaveSettingsRoute, body)) is not null;
    }

    public async Task<bool> TryGetUserInfo()
    {
        var loaded = (await InTime("Get User Info", Post<UserInfoData>(UserInfoRoute, new AuthorizedRequest())))?.Response?.Account;
        Account = loaded ?? Account;
        return loaded is not null;
    }

    public async Task<bool> TryGetCountryInfoRequest()
    {
        // The country lookup goes through the plain builder and transport, without the authorized
        // request service that Post uses.
        var request = plainRequestBuilder.Build(new HttpRequestData { Route = addresses.CountryUrl, RequestMethod = RequestMethod.Get });
        var loaded = (await InTime("Get Country Info", transport.Request<IpApiData>(request)))?.Response;
        if (loaded is not null && !loaded.IsWithinBounds())
        {
            logger.LogWarning("{Tag} The country from the lookup is out of bounds and is set aside", LogTag);
            loaded = null;
        }

        CountryInfo = loaded ?? CountryInfo;
        return loaded is not null;
    }

    /// <summary>
    /// The service receives a way to build the request, not a finished one, so user.Describe is
    /// read when the request is built and not when Post is called.
    /// </summary>
    private Task<HttpResponse<TReply>> Post<TReply>(string route, AuthorizedRequest body, CancellationToken token = default) =>
        requests.Request<TReply>(() => requestBuilder.Build(user.Describe(route, body)), token);

    /// <summary>The response, if it is a success and comes within the wait. A request that takes longer runs on unheard.</summary>
    private async Task<HttpResponse<T>?> InTime<T>(string operation, Task<HttpResponse<T>> request, CancellationToken token = default)
    {
        if (!await request.EndsBefore(stop => clock.Delay(WaitSeconds, stop), token))
        {
            logger.LogDebug("Время ожидания ответа истекло;");
            return null;
        }

        // A request that faulted or was cancelled ends here as null, so the await below cannot
        // throw.
        if (!request.IsCompletedSuccessfully)
            return null;

        var response = await request;
        if (response.IsSuccess)
            return response;

        logger.LogError(
            "{Tag} {Operation} failed with error {Type}\n\n Exception message:\n {Message}",
            LogTag, operation, response.ErrorType, ErrorInfo.Describe(response));
        return null;
    }
}
