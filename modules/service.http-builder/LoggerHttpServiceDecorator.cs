/*
 * Wraps another transport and passes each request on unchanged, with log lines before and after
 * it. Both Request overloads hand Logged a delegate that makes the real call, and Logged does the
 * numbering, the waiting and the report of the outcome. HttpServiceBuilder puts it around the
 * chosen transport when verbose logging is on.
 */
namespace Velquor.Modules.Http;

/// <summary>Numbers and logs the requests of a transport, without their bodies.</summary>
public sealed class LoggerHttpServiceDecorator(IHttpRequestService transport, ILogger logger) : IHttpRequestService
{
    /// <summary>
    /// Starts at -1 because Logged increments before it reads, so the first request is number 0.
    /// </summary>
    private int counter = -1;

    public Task<HttpResponse<T>> Request<T>(HttpRequest request, CancellationToken cancellationToken = default) =>
        Logged(request.RequestParams, isTyped: true, () => transport.Request<T>(request, cancellationToken));

    public Task<HttpResponse<string>> Request(HttpRequest request, CancellationToken cancellationToken = default) =>
        Logged(request.RequestParams, isTyped: false, () => transport.Request(request, cancellationToken));

    private async Task<HttpResponse<T>> Logged<T>(RequestParams request, bool isTyped, Func<Task<HttpResponse<T>>> send)
    {
        var number = ++counter;
        logger.LogInformation("[{Number}] Request {Method} : {Path}", number, request.RequestMethod, request.Path);
        logger.LogInformation("[{Number}] Request data is sent", number);
        // An exception from the transport leaves here, so its request gets no closing line; only
        // failures returned as a response are logged below.
        var response = await send();
        if (isTyped)
            logger.LogInformation("[{Number}] Response {Method} : {Path}", number, request.RequestMethod, request.Path);

        // The message of a failure is the server's whole reply, which stays out of the log.
        if (!response.IsSuccess)
            logger.LogError(
                "[{Number}] Response error : code {Type} with message {Message}", number, response.ErrorType, ErrorInfo.Describe(response));
        else
            logger.LogInformation("[{Number}] Response data arrived", number);
        return response;
    }
}
