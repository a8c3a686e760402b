namespace Velquor.Modules.Http;

/// <summary>Numbers and logs the requests of a transport, without their bodies.</summary>
public sealed class LoggerHttpServiceDecorator(IHttpRequestService transport, ILogger logger) : IHttpRequestService
{
    private int counter = -1;

    public Task<HttpResponse<T>> Request<T>(HttpRequest request, CancellationToken cancellationToken = default) =>
        Logged(request.RequestParams, () => transport.Request<T>(request, cancellationToken));

    public Task<HttpResponse<string>> Request(HttpRequest request, CancellationToken cancellationToken = default) =>
        Logged(request.RequestParams, () => transport.Request(request, cancellationToken));

    private async Task<HttpResponse<T>> Logged<T>(RequestParams request, Func<Task<HttpResponse<T>>> send)
    {
        var number = ++counter;
        logger.LogInformation("[{Number}] Request {Method} : {Path}", number, request.RequestMethod, request.Path);
        var response = await send();
        logger.LogInformation("[{Number}] Response {Method} : {Path}", number, request.RequestMethod, request.Path);
        if (!response.IsSuccess)
            logger.LogError(
                "[{Number}] Response error : code {Type} with message {Message}", number, response.ErrorType, ErrorInfo.Describe(response));
        return response;
    }
}
