namespace Velquor.Platform;

/// <summary>Stands in for a phone's own HTTP library, with the same call and callback.</summary>
public sealed class ManagedHttpSender(WebTransfer transfer, IClock clock) : INativeHttpSender
{
    public void SendHttpRequest(
        int taskId,
        string path,
        string requestType,
        string jsonBody,
        int connectionTimeout,
        int[] retryDelays,
        int retriesLength,
        IReadOnlyList<Header> headers,
        IHttpCallback callback)
    {
        var parameters = new RequestParams(path, jsonBody, connectionTimeout, Enum.Parse<RequestMethod>(requestType), [.. headers]);
        var request = new HttpRequest(parameters, new RequestRetryService(retryDelays[..retriesLength]));

        // The exchange runs on the frame loop, whose clock times it; the library's own thread only hands it over.
        clock.Post(() => Send(taskId, request, callback).Forget());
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
