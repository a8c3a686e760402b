namespace Velquor.Game.Backend;

/// <summary>Amounts, or changes, of the two boosters that the backend keeps.</summary>
public readonly record struct BoosterCounts(int Checks, int Hints);

/// <summary>The part of the player's profile that the backend has a copy of.</summary>
public interface IDeviceProgress
{
    BoosterCounts Balances { get; set; }

    /// <summary>How the balances have changed since the backend last accepted a report.</summary>
    BoosterCounts Unsent { get; }

    void SubtractReported(BoosterCounts reported);

    IReadOnlyList<string> CompletedLevels(bool isRare);

    /// <summary>Whether the id names a level that the list of completed levels, rare or not, can hold.</summary>
    bool IsLevel(string id, bool isRare);

    /// <summary>Replaces a list of completed levels and chooses the current level anew.</summary>
    Task ReplaceCompletedLevels(bool isRare, string[] ids);
}
