namespace Velquor.Platform;

/// <summary>Stands in for a phone's own HTTP library, with the same call and callback.</summary>
public sealed class ManagedHttpSender(WebTransfer transfer) : INativeHttpSender
{
    public void SendHttpRequest(
        int taskId,
        string path,
        string requestType,
        string jsonBody,
        int connectionTimeout,
        int[] retryDelays,
        int retriesLength,
        string headers,
        IHttpCallback callback)
    {
        var pairs = headers.Split(',').Chunk(2).Where(pair => pair.Length == 2).Select(pair => new Header(pair[0], pair[1]));
        var parameters = new RequestParams(path, jsonBody, connectionTimeout, Enum.Parse<RequestMethod>(requestType), [.. pairs]);
        Send(taskId, new HttpRequest(parameters, new RequestRetryService(retryDelays[..retriesLength])), callback).Forget();
    }

    private static ErrorType TypeOf(TransferOutcome outcome) => outcome switch
    {
        { IsOk: true } => ErrorType.None,
        { Result: TransferResult.ConnectionError } => ErrorType.NoResponseError,
        _ => ErrorType.WebRequestError,
    };

    private async Task Send(int taskId, HttpRequest request, IHttpCallback callback)
    {
        try
        {
            var outcome = await transfer.SendAsync(request, onRetry: null, CancellationToken.None);
            callback.HandleNativeHttpResponseData(taskId, outcome.Text, (int)TypeOf(outcome), outcome.Error, outcome.StatusCode);
        }
        catch (Exception failure) when (failure is FormatException or InvalidOperationException or NotSupportedException)
        {
            callback.HandleNativeHttpResponseData(taskId, "", (int)ErrorType.Unknown, failure.Message, 0);
        }
    }
}
