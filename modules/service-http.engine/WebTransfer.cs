using System.Text;

namespace Velquor.Modules.Http;

/// <summary>
/// Exchanges with a server over the shared client, timed by the game's clock. Called on the frame loop, and resumes there.
/// </summary>
public sealed class WebTransfer(HttpClient client, IClock clock)
{
    /// <exception cref="OperationCanceledException">The token was cancelled.</exception>
    public Task<TransferOutcome> GetAsync(string url, int timeoutSeconds, CancellationToken token = default) =>
        SendOnceAsync(new RequestParams(url, "", timeoutSeconds, RequestMethod.Get, []), token);

    /// <summary>Sends again after each connection error, for as long as the request's schedule allows.</summary>
    /// <exception cref="OperationCanceledException">The token was cancelled.</exception>
    public async Task<TransferOutcome> SendAsync(HttpRequest request, Action<int>? onRetry, CancellationToken token)
    {
        for (var retries = 0; ; retries++)
        {
            var outcome = await SendOnceAsync(request.RequestParams, token);
            if (outcome.Result != TransferResult.ConnectionError || !request.RetryService.RetryAvailable(retries, out var delayMs))
                return outcome;

            await WaitAsync(delayMs);
            onRetry?.Invoke(retries + 1);
        }
    }

    /// <summary>The pause before a retry, in game time; nothing cuts it short.</summary>
    public Task WaitAsync(int milliseconds) => clock.Delay(milliseconds / 1000.0, CancellationToken.None);

    private static HttpRequestMessage ToMessage(RequestParams request)
    {
        var message = new HttpRequestMessage(HttpMethod.Parse(request.RequestMethod.ToString()), request.Path);
        if (request.Content.Length > 0)
            message.Content = new ByteArrayContent(Encoding.UTF8.GetBytes(request.Content));

        foreach (var (key, value) in request.Header)
        {
            if (!Header.IsValidValue(value))
                throw new FormatException($"The header {key} holds a character that a header may not.");
            if (!message.Headers.TryAddWithoutValidation(key, value))
                message.Content?.Headers.TryAddWithoutValidation(key, value);
        }

        return message;
    }

    private static TransferOutcome Failed(TransferResult result, string error) => new(result, 0, [], error);

    /// <summary>One exchange, without retries.</summary>
    /// <exception cref="OperationCanceledException">The token was cancelled.</exception>
    public async Task<TransferOutcome> SendOnceAsync(RequestParams request, CancellationToken token)
    {
        token.ThrowIfCancellationRequested();
        using var abort = new CancellationTokenSource();
        try
        {
            // Raced rather than awaited: the client reports an abort from the thread pool, at no particular frame.
            var exchange = Exchange(ToMessage(request), abort.Token);
            var seconds = request.Timeout > 0 ? request.Timeout : double.PositiveInfinity;
            return await exchange.EndsBefore(stop => clock.DelayRealtime(seconds, stop), token)
                ? await exchange
                : Failed(TransferResult.ConnectionError, "Request timeout");
        }
        finally
        {
            abort.Cancel();
        }
    }

    private async Task<TransferOutcome> Exchange(HttpRequestMessage message, CancellationToken abort)
    {
        try
        {
            using var response = await client.SendAsync(message, abort);
            var body = await response.Content.ReadAsByteArrayAsync(abort);
            var status = (int)response.StatusCode;
            return status < 400
                ? new TransferOutcome(TransferResult.Success, status, body, "")
                : new TransferOutcome(TransferResult.ProtocolError, status, body, $"HTTP {status}");
        }
        catch (Exception failure)
            when (failure is HttpRequestException or IOException or OperationCanceledException or ObjectDisposedException)
        {
            return Failed(TransferResult.ConnectionError, failure.Message);
        }
        catch (InvalidDataException failure)
        {
            return Failed(TransferResult.DataProcessingError, failure.Message);
        }
        finally
        {
            message.Dispose();
        }
    }
}
