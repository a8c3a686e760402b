using System.Text.Json;

namespace Velquor.Modules.Http;

/// <summary>The logger of <see cref="HttpService"/>.</summary>
public sealed class HttpLogger(ILogger inner, bool verboseLoggingEnabled) : ModuleLogger(inner, () => verboseLoggingEnabled);

/// <summary>The transport that runs on the frame loop. Only status 200 is a success, and only connection errors are retried.</summary>
public sealed class HttpService(WebTransfer transfer, HttpLogger logger) : IHttpRequestService
{
    private const string LogTag = "[HttpService]";

    public async Task<HttpResponse<T>> Request<T>(HttpRequest request, CancellationToken cancellationToken = default)
    {
        var (response, answered) = await Exchange(request, "{Tag} Exit from request flow with message: {Message}", cancellationToken);
        if (answered is null)
            return response.AsFailure<T>();

        try
        {
            logger.LogInformation(answered.Body.Length == 0 ? "{Tag} Response without server data" : "{Tag} Server data received", LogTag);
            var result = HttpResponse.Success(HttpUtilityService.ParseResult<T>(answered.Text));
            logger.LogInformation("{Tag} Exit from request flow with success", LogTag);
            return result;
        }
        catch (JsonException failure)
        {
            logger.LogError("{Tag} Exit from request flow with message: {Message}", LogTag, failure.Message);
            return HttpResponse.Failure<T>(ErrorType.Unknown, failure.Message);
        }
    }

    public async Task<HttpResponse<string>> Request(HttpRequest request, CancellationToken cancellationToken = default)
    {
        var (response, answered) = await Exchange(request, "{Tag} Exit from request flow with message {Message}", cancellationToken);
        if (answered is null)
            return response;

        logger.LogInformation("{Tag} Server data received", LogTag);
        logger.LogInformation("{Tag} Exit from request flow with success", LogTag);
        return response;
    }

    private static HttpRequest WithUpgradeOffer(HttpRequest request) => request.RequestParams is { RequestMethod: RequestMethod.Get } get
        ? request with { RequestParams = get with { Header = [.. get.Header, new Header("Upgrade", "h2c")] } }
        : request;

    /// <summary>
    /// Attempts the exchange, again after each connection error for as long as the schedule allows. Answers the response,
    /// and the exchange itself when it ended in status 200, which each variant reads in its own way.
    /// </summary>
    private async Task<(HttpResponse<string> Response, TransferOutcome? Answered)> Exchange(
        HttpRequest request, string unknownFailureLine, CancellationToken token)
    {
        request = WithUpgradeOffer(request);
        logger.LogInformation("{Tag} Request path: {Path}", LogTag, request.RequestParams.Path);
        try
        {
            for (var retries = 0; ; retries++)
            {
                logger.LogInformation("{Tag} Request with timeout: {Seconds}", LogTag, request.RequestParams.Timeout);
                var outcome = await transfer.SendOnceAsync(request.RequestParams, token);
                if (outcome.Result == TransferResult.Success)
                {
                    logger.LogInformation("{Tag} Response code: {Code}", LogTag, outcome.StatusCode);
                    if (outcome.StatusCode == 200)
                        return (HttpResponse.Success(outcome.Text), outcome);
                }
                else if (outcome.Result == TransferResult.ConnectionError
                    && request.RetryService.RetryAvailable(retries, out var delayMs))
                {
                    // The wait is not cut short by the caller: a cancelled token ends the next attempt instead.
                    await transfer.WaitAsync(delayMs);
                    logger.LogWarning("{Tag} Start retry attempt with count: {Count}", LogTag, retries + 1);
                    continue;
                }

                logger.LogWarning("{Tag} Retry is not available. Retry Count: {Count}", LogTag, retries);
                return (Failed(outcome), null);
            }
        }
        catch (OperationCanceledException failure)
        {
            logger.LogError("{Tag} Exit from request flow with \n error type {Type} \n message {Message}", LogTag, ErrorType.RequestCanceled, failure.Message);
            return (HttpResponse.Failure<string>(ErrorType.RequestCanceled, failure.Message), null);
        }
        catch (Exception failure)
        {
            logger.LogError(unknownFailureLine, LogTag, failure.Message);
            return (HttpResponse.Failure<string>(ErrorType.Unknown, failure.Message), null);
        }
    }

    private HttpResponse<string> Failed(TransferOutcome outcome)
    {
        if (outcome.Result == TransferResult.Success)
        {
            // An answer that is not 200 (a 204, say) has no error text of its own, so it is named by how it ended.
            var text = outcome.Error.Length > 0 ? outcome.Error : nameof(TransferResult.Success);
            logger.LogError("{Tag} Exit from request flow with error: {Error}", LogTag, text);
            return HttpResponse.Failure<string>(ErrorType.WebRequestError, text) with { StatusCode = outcome.StatusCode };
        }

        var body = outcome.Text;
        var failure = HttpResponse.Failure<string>(ErrorType.WebRequestError, body) with { StatusCode = outcome.StatusCode };

        // The reply itself may carry tokens, so the log gets only the code and message read out of it.
        var message = string.IsNullOrWhiteSpace(body) ? outcome.Error : $"{outcome.Error}\n{ErrorInfo.Describe(failure)}";
        logger.LogError(
            "{Tag} Exit from request flow with \n error {Error} \n response code {Code} \n message {Message}",
            LogTag, outcome.Error, outcome.StatusCode, message);
        return failure;
    }
}
