namespace Velquor.Game.Screens;

/// <summary>Lets only the first of a screen's exits run, however fast the player clicks. One that fails may be tried again.</summary>
public sealed class OneWayOut
{
    public bool IsTaken { get; private set; }

    public void Reset() => IsTaken = false;

    public void Take(Action leave) => Take(() =>
    {
        leave();
        return Task.CompletedTask;
    });

    public void Take(Func<Task> leave)
    {
        if (!IsTaken)
        {
            IsTaken = true;
            RunAsync(leave).Forget();
        }
    }

    private async Task RunAsync(Func<Task> leave)
    {
        try
        {
            await leave();
        }
        catch
        {
            Reset();
            throw;
        }
    }
}
