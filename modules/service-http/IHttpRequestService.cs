namespace Velquor.Modules.Http;

/// <summary>Sends a request with its retries and time-outs. A failure is a response, never an exception.</summary>
public interface IHttpRequestService
{
    /// <summary>Answers with the body read as JSON; an empty body gives the default value.</summary>
    Task<HttpResponse<T>> Request<T>(HttpRequest request, CancellationToken cancellationToken = default);

    /// <summary>Answers with the body as text.</summary>
    Task<HttpResponse<string>> Request(HttpRequest request, CancellationToken cancellationToken = default);
}
