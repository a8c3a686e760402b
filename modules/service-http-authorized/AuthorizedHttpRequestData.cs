/*
 * Collects what AuthorizedRequestBuilder needs for one request. The access token is copied into
 * the headers on construction, so a resend after a renewal needs a new object. The Add methods
 * change this same object and return it for chaining.
 */
namespace Velquor.Modules.Http;

/// <summary>A caller's description of a request to the backend.</summary>
public sealed class AuthorizedHttpRequestData<T>(string? accessToken)
    where T : AuthorizedRequest
{
    public const int InternalTimeoutSeconds = 5;

    /// <summary>The route under the game's end point, such as <c>api/init</c>.</summary>
    public string Route { get; set; } = "";

    /// <summary>
    /// When null, the builder sends an empty body and no time stamp.
    /// </summary>
    public T? Content { get; set; }

    public RequestMethod RequestMethod { get; set; }

    /// <summary>
    /// A missing token still yields the key header, with an empty value. Replacing the list through
    /// ChangeHeaders drops both defaults.
    /// </summary>
    public List<Header> Header { get; set; } =
    [
        new(AuthorizedHttpConstants.HeaderApiKey, accessToken ?? ""),
        new(AuthorizedHttpConstants.HeaderAcceptEncoding, "gzip"),
    ];

    public int TimeoutSeconds { get; set; } = InternalTimeoutSeconds;

    public IRequestRetryService RetryService { get; set; } = new RequestRetryService([3000, 10000]);

    public AuthorizedHttpRequestData<T> AddRoute(string route) => With(() => Route = route);

    public AuthorizedHttpRequestData<T> AddContent(T content) => With(() => Content = content);

    public AuthorizedHttpRequestData<T> AddRequestMethod(RequestMethod method) => With(() => RequestMethod = method);

    public AuthorizedHttpRequestData<T> AddTimeoutSeconds(int timeoutSeconds) => With(() => TimeoutSeconds = timeoutSeconds);

    public AuthorizedHttpRequestData<T> AddRetryService(IRequestRetryService retryService) => With(() => RetryService = retryService);

    /// <summary>
    /// Hands out the live list, so edits to it change this request.
    /// </summary>
    public List<Header> ChangeHeaders() => Header;

    public AuthorizedHttpRequestData<T> ChangeHeaders(List<Header> header) => With(() => Header = header);

    private AuthorizedHttpRequestData<T> With(Action change)
    {
        change();
        return this;
    }
}
