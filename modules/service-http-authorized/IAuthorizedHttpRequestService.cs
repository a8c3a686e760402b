namespace Velquor.Modules.Http;

/// <summary>Sends requests on behalf of the logged-in user, renewing an expired token on the way.</summary>
/// <remarks>The build function runs again for the resend after a renewal, so it must read the access token each time.</remarks>
public interface IAuthorizedHttpRequestService
{
    /// <summary>Answers with the <c>data</c> of the reply envelope.</summary>
    Task<HttpResponse<T>> Request<T>(Func<HttpRequest> buildRequest, CancellationToken cancellationToken = default);

    /// <summary>Answers with the whole reply, unparsed.</summary>
    Task<HttpResponse<string>> Request(Func<HttpRequest> buildRequest, CancellationToken cancellationToken = default);
}
