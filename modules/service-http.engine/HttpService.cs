namespace Velquor.Modules.Http;

/// <summary>The logger of <see cref="HttpService"/>.</summary>
public sealed class HttpLogger(ILogger inner, bool verboseLoggingEnabled) : ModuleLogger(inner, () => verboseLoggingEnabled);

/// <summary>The transport that runs on the frame loop. Only status 200 is a success, and only connection errors are retried.</summary>
public sealed class HttpService(WebTransfer transfer, HttpLogger logger) : IHttpRequestService
{
    private const string LogTag = "[HttpService]";

    public async Task<HttpResponse<T>> Request<T>(HttpRequest request, CancellationToken cancellationToken = default) =>
        (await Request(request, cancellationToken)).Parse<T>();

    public async Task<HttpResponse<string>> Request(HttpRequest request, CancellationToken cancellationToken = default)
    {
        logger.LogInformation("{Tag} Request path: {Path}", LogTag, request.RequestParams.Path);
        logger.LogInformation("{Tag} Request with timeout: {Seconds}", LogTag, request.RequestParams.Timeout);
        try
        {
            return ToResponse(await transfer.SendAsync(WithUpgradeOffer(request), LogRetry, cancellationToken));
        }
        catch (Exception failure)
        {
            var type = failure is OperationCanceledException ? ErrorType.RequestCanceled : ErrorType.Unknown;
            logger.LogError("{Tag} Exit from request flow with \n error type {Type} \n message {Message}", LogTag, type, failure.Message);
            return HttpResponse.Failure<string>(type, failure.Message);
        }
    }

    private static HttpRequest WithUpgradeOffer(HttpRequest request) => request.RequestParams is { RequestMethod: RequestMethod.Get } get
        ? request with { RequestParams = get with { Header = [.. get.Header, new Header("Upgrade", "h2c")] } }
        : request;

    private HttpResponse<string> ToResponse(TransferOutcome outcome)
    {
        logger.LogInformation("{Tag} Response code: {Code}", LogTag, outcome.StatusCode);
        if (outcome.StatusCode == 200)
        {
            logger.LogInformation("{Tag} Exit from request flow with success", LogTag);
            return HttpResponse.Success(outcome.Text);
        }

        var answered = outcome.Result == TransferResult.Success;
        logger.LogError("{Tag} Exit from request flow with error: {Error}", LogTag, answered ? outcome.Result : outcome.Error);
        var message = answered ? nameof(TransferResult.Success) : outcome.Text;
        return HttpResponse.Failure<string>(ErrorType.WebRequestError, message) with { StatusCode = outcome.StatusCode };
    }

    private void LogRetry(int count) => logger.LogWarning("{Tag} Start retry attempt with count: {Count}", LogTag, count);
}
