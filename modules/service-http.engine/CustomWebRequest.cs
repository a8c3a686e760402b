namespace Velquor.Modules.Http;

/// <summary>
/// Fetches a page. Take a new one for each use, through <c>Func&lt;ICustomWebRequest&gt;</c>: attempts are counted per object.
/// </summary>
public interface ICustomWebRequest
{
    /// <summary>The page's text, or <see cref="CustomWebRequest.TimeoutText"/> or <see cref="CustomWebRequest.CancelledText"/>.</summary>
    Task<string> SendGetAsync(int requestTimeout, int requestMaxTryCount, string url, CancellationToken cancellationToken = default);
}

/// <inheritdoc cref="ICustomWebRequest"/>
public sealed class CustomWebRequest(WebTransfer transfer) : ICustomWebRequest
{
    public const string CancelledText = "request_cancelled";
    public const string TimeoutText = "timeout";

    private int tryCount;

    public async Task<string> SendGetAsync(
        int requestTimeout, int requestMaxTryCount, string url, CancellationToken cancellationToken = default)
    {
        tryCount++;
        try
        {
            var outcome = await transfer.GetAsync(url, requestTimeout, cancellationToken);
            if (outcome.Result == TransferResult.Success)
                return outcome.Text;
        }
        catch (Exception) when (cancellationToken.IsCancellationRequested)
        {
            return CancelledText;
        }
        catch (Exception failure) when (failure is not OperationCanceledException)
        {
            // An address or header that cannot be sent fails like a lost connection: the caller only wants a page or a marker.
        }

        return tryCount < requestMaxTryCount
            ? await SendGetAsync(requestTimeout, requestMaxTryCount, url, CancellationToken.None)
            : TimeoutText;
    }
}
