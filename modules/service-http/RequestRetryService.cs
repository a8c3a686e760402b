namespace Velquor.Modules.Http;

/// <summary>Decides whether a request that could not connect is tried again, and after how long.</summary>
public interface IRequestRetryService
{
    /// <param name="retryNum">How many retries were made already.</param>
    /// <param name="retryDelayMs">The wait before the next one.</param>
    bool RetryAvailable(int retryNum, out int retryDelayMs);
}

/// <summary>Allows one retry for each delay in a list.</summary>
public sealed class RequestRetryService(IReadOnlyList<int> delaysMs) : IRequestRetryService
{
    public static RequestRetryService Never { get; } = new([]);

    public bool RetryAvailable(int retryNum, out int retryDelayMs)
    {
        var available = retryNum < delaysMs.Count;
        retryDelayMs = available ? delaysMs[retryNum] : 0;
        return available;
    }
}
