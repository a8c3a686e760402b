namespace Velquor.Modules.Http;

/// <summary>A caller's changes to the time-out and retries that a service would use by itself.</summary>
public abstract class RequestOverrides<TSelf>
    where TSelf : RequestOverrides<TSelf>
{
    /// <summary>Zero keeps the service's own time-out.</summary>
    public int TimeoutSeconds { get; private set; }

    /// <summary>Null keeps the service's own delays.</summary>
    public IRequestRetryService? RetryService { get; private set; }

    public TSelf ConfigureTimeout(int timeoutSeconds)
    {
        TimeoutSeconds = timeoutSeconds;
        return (TSelf)this;
    }

    public TSelf ConfigureRetry(IRequestRetryService retryService)
    {
        RetryService = retryService;
        return (TSelf)this;
    }

    public void ApplyTo<T>(AuthorizedHttpRequestData<T> data)
        where T : AuthorizedRequest
    {
        data.RetryService = RetryService ?? data.RetryService;
        data.TimeoutSeconds = TimeoutSeconds == 0 ? data.TimeoutSeconds : TimeoutSeconds;
    }
}
