namespace Velquor.Modules.Http;

/// <summary>A device's own HTTP library, which performs an exchange with its time-out and retries.</summary>
public interface INativeHttpSender
{
    /// <summary>
    /// Returns at once and calls back exactly once, on any thread. The delays, in milliseconds, are only lent for the call.
    /// </summary>
    void SendHttpRequest(
        int taskId,
        string path,
        string requestType,
        string jsonBody,
        int connectionTimeout,
        int[] retryDelays,
        int retriesLength,
        IReadOnlyList<Header> headers,
        IHttpCallback callback);
}

/// <summary>Where a native sender reports an exchange.</summary>
public interface IHttpCallback
{
    void HandleNativeHttpResponseData(int taskId, string response, int errorType, string errorMessage, int statusCode);
}
