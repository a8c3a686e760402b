/*
 * Gathers the address, content, method, headers, time-out and retry policy of a request, which
 * DefaultRequestBuilder.Build then turns into an HttpRequest. Each Add method replaces the earlier
 * value on this same instance and returns it for chaining, so a second AddHeader drops the first
 * list.
 */
namespace Velquor.Modules.Http;

/// <summary>A caller's description of a plain, unsigned request.</summary>
public sealed class HttpRequestData
{
    public const int InternalTimeoutSeconds = 60;

    /// <summary>
    /// Permits three retries, after 3, 10 and 20 seconds; one stateless instance serves every
    /// request that sets no policy.
    /// </summary>
    private static readonly RequestRetryService Retries = new([3000, 10000, 20000]);

    /// <summary>The complete address.</summary>
    public string Route { get; set; } = "";

    public object? Content { get; set; }

    /// <summary>
    /// Post unless set, being the enum's zero value.
    /// </summary>
    public RequestMethod RequestMethod { get; set; }

    public List<Header> Header { get; set; } = [];

    public int TimeoutSeconds { get; set; } = InternalTimeoutSeconds;

    public IRequestRetryService RetryService { get; set; } = Retries;

    public HttpRequestData AddRoute(string route) => With(() => Route = route);

    public HttpRequestData AddContent(object? content) => With(() => Content = content);

    public HttpRequestData AddRequestMethod(RequestMethod method) => With(() => RequestMethod = method);

    public HttpRequestData AddHeader(List<Header> header) => With(() => Header = header);

    public HttpRequestData AddTimeoutSeconds(int seconds) => With(() => TimeoutSeconds = seconds);

    public HttpRequestData AddRetryService(IRequestRetryService retryService) => With(() => RetryService = retryService);

    private HttpRequestData With(Action change)
    {
        change();
        return this;
    }
}
