using System.Buffers;

namespace Velquor.Modules.Http;

/// <summary>Spells a request out for a sender that performs the retries itself.</summary>
public static class HttpRequestExtensions
{
    /// <summary>The whole retry schedule, in an array that the caller returns to the shared pool.</summary>
    public static (int[] Delays, int Count) GetRetries(this HttpRequest request)
    {
        List<int> schedule = [];
        while (request.RetryService.RetryAvailable(schedule.Count, out var delay))
            schedule.Add(delay);

        var delays = ArrayPool<int>.Shared.Rent(schedule.Count);
        schedule.CopyTo(delays);
        return (delays, schedule.Count);
    }
}
