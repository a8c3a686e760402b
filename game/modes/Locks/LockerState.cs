using System.Text.Json.Serialization;

namespace Velquor.Game.Modes;

/// <summary>The lock on a cell. Saved levels store the number.</summary>
public enum LockerType
{
    None = 0,
    SingleLocker = 1,
    DoubleLocker = 2,

    /// <summary>A lock that has been opened.</summary>
    Done = 3,
}

/// <summary>The lock of one cell, which is stored with an unfinished level. A side of a double lock is 1 once it is open.</summary>
public sealed class LockerState
{
    [JsonPropertyName("lockerType")] public LockerType LockerType { get; set; }
    [JsonPropertyName("leftSide")] public int LeftSide { get; set; }
    [JsonPropertyName("rightSide")] public int RightSide { get; set; }

    [JsonIgnore] public bool IsBusy => LockerType is LockerType.SingleLocker or LockerType.DoubleLocker;
}
