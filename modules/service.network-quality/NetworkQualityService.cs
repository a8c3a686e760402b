namespace Velquor.Modules.Http;

/// <inheritdoc cref="INetworkQualityService"/>
public sealed class NetworkQualityService(
    IHttpRequestService transport,
    AuthorizedRequestBuilder requestBuilder,
    IReachability reachability,
    IClock clock,
    NetworkHealthSettings settings,
    NetworkQualityLogger logger) : INetworkQualityService
{
    private const string LogTag = "[NetworkQualityService]";

    public ConnectionType GetConnectionType() => reachability switch
    {
        { IsReachable: false } => ConnectionType.Undefined,
        { IsCellular: true } => ConnectionType.Mobile,
        _ => ConnectionType.WiFi,
    };

    // One retry schedule for the service's life; each measurement listens to it while it runs.
    private readonly RequestTimeRetryService retryService = new(clock);
    private double responseMilliseconds;
    private DateTime startTime;

    public async Task<ConnectionQuality> GetConnectionQuality()
    {
        var response = await Ping();
        logger.LogDebug("{Tag} Connection response time: {Milliseconds}", LogTag, responseMilliseconds);
        if (!response.IsSuccess)
        {
            LogFailure(response);
            return ConnectionQuality.VeryLow;
        }

        var quality = EvaluateConnectionQuality(responseMilliseconds);
        logger.LogDebug("{Tag} Connection response quality: {Quality}", LogTag, quality);
        return quality;
    }

    /// <summary>Sorts an answer time into its class; each class includes its upper bound.</summary>
    public ConnectionQuality EvaluateConnectionQuality(double milliseconds) =>
        milliseconds <= settings.UltraThreshold ? ConnectionQuality.Ultra
        : milliseconds <= settings.HighThreshold ? ConnectionQuality.High
        : milliseconds <= settings.MediumThreshold ? ConnectionQuality.Medium
        : milliseconds <= settings.LowThreshold ? ConnectionQuality.Low
        : ConnectionQuality.VeryLow;

    private async Task<HttpResponse<string>> Ping()
    {
        var sent = clock.UtcNow;
        startTime = sent;
        retryService.RetryInvoked += OnRetryStart;
        var response = await transport.Request(requestBuilder.Build(new AuthorizedHttpRequestData<AuthorizedRequest>("")
        {
            Route = settings.ConfigRoute,
            Content = new AuthorizedRequest(),
            RequestMethod = RequestMethod.Get,
            RetryService = retryService,
        }));

        var now = clock.UtcNow;
        // The native transport asks for its retries beforehand, so an announced one may never have started; a retry
        // that did start may be stamped a fraction of a millisecond after the clock that woke it.
        var from = startTime <= now.AddMilliseconds(1) ? startTime : sent;
        responseMilliseconds = Math.Max(0, (now - from).TotalMilliseconds);
        retryService.RetryInvoked -= OnRetryStart;
        return response;
    }

    private void OnRetryStart(DateTime start) => startTime = start;

    private void LogFailure(HttpResponse<string> response)
    {
        if (response.ErrorType == ErrorType.WebRequestError && GetConnectionType() == ConnectionType.Undefined)
        {
            logger.LogError("{Tag} There is no connection!", LogTag);
            return;
        }

        // The message of a failed request is the server's reply, which stays out of the log: its code and message go in.
        logger.LogError(
            "{Tag} Connection attempt failed with error {Type}\n Exception message:\n {Message}",
            LogTag, response.ErrorType, ErrorInfo.Describe(response));
    }
}
