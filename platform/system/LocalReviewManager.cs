namespace Velquor.Platform;

/// <summary>A desktop has no store to rate the game in, so the calls are only recorded.</summary>
public sealed class LocalReviewManager(CallRecorder recorder) : IReviewManager
{
    public Task<string?> RequestReviewFlow() => Record(nameof(RequestReviewFlow));

    public Task<string?> LaunchReviewFlow() => Record(nameof(LaunchReviewFlow));

    private Task<string?> Record(string call)
    {
        recorder.Record("Review", call);
        return Task.FromResult<string?>(null);
    }
}
