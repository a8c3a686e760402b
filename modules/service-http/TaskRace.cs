namespace Velquor.Modules.Http;

/// <summary>Waits for work for a limited time, without stopping it.</summary>
public static class TaskRace
{
    /// <summary>True when the work ended before the delay did.</summary>
    /// <exception cref="OperationCanceledException">The token was cancelled first.</exception>
    public static async Task<bool> EndsBefore(this Task work, Func<CancellationToken, Task> delay, CancellationToken token)
    {
        if (work.IsCompleted)
            return true;

        using var race = CancellationTokenSource.CreateLinkedTokenSource(token);
        var winner = await Task.WhenAny(work, delay(race.Token));
        race.Cancel();
        if (winner == work)
            return true;

        token.ThrowIfCancellationRequested();
        return false;
    }
}
