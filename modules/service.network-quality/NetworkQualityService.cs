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

    public async Task<ConnectionQuality> GetConnectionQuality()
    {
        var (response, milliseconds) = await Ping();
        logger.LogDebug("{Tag} Connection response time: {Milliseconds}", LogTag, milliseconds);
        if (!response.IsSuccess)
        {
            LogFailure(response);
            return ConnectionQuality.VeryLow;
        }

        var quality = EvaluateConnectionQuality(milliseconds);
        logger.LogDebug("{Tag} Connection response quality: {Quality}", LogTag, quality);
        return quality;
    }

    private async Task<(HttpResponse<string> Response, double Milliseconds)> Ping()
    {
        var sent = clock.UtcNow;
        var retried = sent;
        var retry = new RequestTimeRetryService(clock);
        retry.RetryInvoked += start => retried = start;
        var response = await transport.Request(requestBuilder.Build(new AuthorizedHttpRequestData<AuthorizedRequest>("")
        {
            Route = settings.ConfigRoute,
            Content = new AuthorizedRequest(),
            RequestMethod = RequestMethod.Get,
            RetryService = retry,
        }));

        // The native transport asks for its retries beforehand, so the announced one may never have started.
        return (response, MillisecondsSince(MillisecondsSince(retried) >= 0 ? retried : sent));
    }

    private double MillisecondsSince(DateTime moment) => Math.Round((clock.UtcNow - moment).TotalMilliseconds);

    private ConnectionQuality EvaluateConnectionQuality(double milliseconds) =>
        milliseconds <= settings.UltraThreshold ? ConnectionQuality.Ultra
        : milliseconds <= settings.HighThreshold ? ConnectionQuality.High
        : milliseconds <= settings.MediumThreshold ? ConnectionQuality.Medium
        : milliseconds <= settings.LowThreshold ? ConnectionQuality.Low
        : ConnectionQuality.VeryLow;

    private void LogFailure(HttpResponse<string> response)
    {
        if (response.ErrorType == ErrorType.WebRequestError && GetConnectionType() == ConnectionType.Undefined)
        {
            logger.LogError("{Tag} There is no connection!", LogTag);
            return;
        }

        logger.LogError(
            "{Tag} Connection attempt failed with error {Type}\n Exception message:\n {Message}",
            LogTag, response.ErrorType, ErrorInfo.Describe(response));
    }
}
