namespace Velquor.Game.Modes;

/// <summary>What the mistakes-check key shows.</summary>
public enum CheckSystemStatus
{
    Ready,

    /// <summary>A rewarded advert for a refill is on screen.</summary>
    Loading,
    Disconnected,
    Ignored,
}

/// <summary>The booster that points out wrong letters, and its balance.</summary>
public interface IMistakesCheckSystem
{
    ReadOnlyReactiveProperty<int> HintCount { get; }

    /// <summary>By how much the balance has changed since the backend last accepted a report.</summary>
    int HintsLevelBalance { get; }

    UnsentChange Unsent { get; }

    ReadOnlyReactiveProperty<CheckSystemStatus> SystemStatus { get; }

    void TryAddHints(int count);

    /// <summary>Takes a change that the backend accepted off <see cref="HintsLevelBalance"/>, and saves.</summary>
    void SubtractBalance(int reported);

    void ResetBalance();

    /// <summary>One press of the key.</summary>
    Task UseHint();
}
