namespace Velquor.Modules.Common;

/// <summary>Tells a working connection from a dead one, or a captive portal, by looking for a marker in a known page.</summary>
public sealed class NetworkConnectionChecker(Func<ICustomWebRequest> newRequest, HttpClient client, WebAddresses addresses)
{
    private const string Marker = "schema.org/WebPage";
    private const int TimeoutSeconds = 5;
    private const int BeginningLength = 80;

    public async Task<bool> CheckConnectionAsync() =>
        HasMarker(await newRequest().SendGetAsync(TimeoutSeconds, requestMaxTryCount: 1, addresses.ConnectivityProbeUrl));

    /// <summary>Blocks for the whole request, so it is not for the frame loop. Only the beginning of the page is read.</summary>
    public void CheckConnection(Action<bool> onCheckCompleted) => onCheckCompleted(HasMarker(ReadBeginningOfPage()));

    private static bool HasMarker(string page) => page.Contains(Marker, StringComparison.Ordinal);

    private string ReadBeginningOfPage()
    {
        try
        {
            using var timeout = new CancellationTokenSource(TimeSpan.FromSeconds(TimeoutSeconds));
            using var request = new HttpRequestMessage(HttpMethod.Get, addresses.ConnectivityProbeUrl);
            using var response = client.Send(request, timeout.Token);
            using var reader = new StreamReader(response.Content.ReadAsStream());
            Span<char> beginning = stackalloc char[BeginningLength];
            return (int)response.StatusCode is >= 200 and < 299 ? new string(beginning[..reader.ReadBlock(beginning)]) : "";
        }
        catch (Exception failure) when (failure is not OutOfMemoryException)
        {
            return "";
        }
    }
}
