namespace Velquor.Game.Daily;

/// <summary>Whether a win card has celebrated today's last goal since the game was started; one for every panel.</summary>
public sealed class CompleteGoalsShowed : IDisposable
{
    private readonly IDgService service;

    public CompleteGoalsShowed(IDgService service)
    {
        this.service = service;
        service.ResetCurrentGoals += Forget;
    }

    public bool Value { get; set; }

    public void Dispose() => service.ResetCurrentGoals -= Forget;

    // A new day's last goal is celebrated again, even where it is done on the first win of that day.
    private void Forget() => Value = false;
}
