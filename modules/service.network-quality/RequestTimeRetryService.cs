/*
 * Asks a fixed schedule whether a retry is allowed and publishes its start time, from which
 * NetworkQualityService times the ping.
 */
namespace Velquor.Modules.Http;

/// <summary>Allows one retry, and announces when it will start.</summary>
public sealed class RequestTimeRetryService(IClock clock) : IRequestRetryService
{
    private static readonly RequestRetryService Schedule = new([2000]);

    public event Action<DateTime>? RetryInvoked;

    public bool RetryAvailable(int retryNum, out int retryDelayMs)
    {
        if (!Schedule.RetryAvailable(retryNum, out retryDelayMs))
            return false;

        // The time lies ahead: asked at 12:00:00 with 2000 ms, subscribers get 12:00:02.
        RetryInvoked?.Invoke(clock.UtcNow.AddMilliseconds(retryDelayMs));
        return true;
    }
}
