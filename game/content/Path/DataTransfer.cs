namespace Velquor.Game.Content;

/// <summary>One-shot signals from the screens to the next level that starts.</summary>
public sealed class DataTransfer
{
    public const string LEVEL_RESTART_REQUESTED = "levelRestartRequest";

    private readonly HashSet<string> triggers = [];

    public void SetTrigger(string name) => triggers.Add(name);

    public bool GetAndResetTrigger(string name) => triggers.Remove(name);
}
