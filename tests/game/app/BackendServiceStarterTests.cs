/*
 * Checks that BackendServiceStarter gives each progress load its own cancellation token and that
 * disposing it cancels just the load still running. A fake service keeps the tokens and lets the
 * test decide when a load ends.
 */
namespace Velquor.Tests.App;

[Trait("Speed", "Fast")]
public sealed class BackendServiceStarterTests
{
    [Fact]
    public void Each_progress_load_has_its_own_cancellation_and_only_the_running_one_is_cancelled_at_the_end()
    {
        var backend = new Progress();
        var starter = new BackendServiceStarter(backend);

        var first = starter.GetProgress();
        // Must come before the second load, which replaces the fake's completion source and would
        // leave the first task unfinished for good.
        backend.Finish();
        var second = starter.GetProgress();
        starter.Dispose();

        Assert.True(first.IsCompletedSuccessfully);
        Assert.NotEqual(backend.Tokens[0], backend.Tokens[1]);
        Assert.Equal([false, true], backend.Tokens.Select(token => token.IsCancellationRequested));
        backend.Finish();
        Assert.True(second.IsCompletedSuccessfully);
        // Disposing a second time, with no load running, must not throw.
        starter.Dispose();
    }

    private sealed class Progress : IProgressInitService
    {
        private TaskCompletionSource running = new();

        public List<CancellationToken> Tokens { get; } = [];

        public void Finish() => running.SetResult();

        public Task ApplyProgressAsync() => Task.CompletedTask;

        public Task CheckAndLoadProgress(CancellationToken token)
        {
            Tokens.Add(token);
            running = new TaskCompletionSource();
            return running.Task;
        }
    }
}
