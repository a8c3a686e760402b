namespace Velquor.Modules.Ads;

/// <summary>Whether this build uses price floors at all, and each format's units for them.</summary>
public sealed record ApplovinFloorSettings(
    bool EnableFloorLogic,
    FloorSettings InterstitialFloorSettings,
    FloorSettings RewardedFloorSettings)
{
    public bool Verbose { get; init; }

    public FloorSettings For(AdElementType format) => format == AdElementType.Rewarded ? RewardedFloorSettings : InterstitialFloorSettings;
}

/// <summary>The price floors of one format.</summary>
/// <param name="RetrySeconds">The waits between the passes of a waterfall, in milliseconds despite the name.</param>
public sealed record FloorSettings(IReadOnlyList<PlatformFloorKeys?> PlatformFloorKeys, IReadOnlyList<int> RetrySeconds)
{
    /// <summary>Whether the running platform has an entry of keys at all; a desktop takes the first entry.</summary>
    public bool HasPlatformKeys => PlatformKeys is not null;

    private PlatformFloorKeys? PlatformKeys =>
        PlatformFloorKeys.FirstOrDefault(entry => AdsPlatforms.Current == AdsPlatform.Unknown || entry?.Platform == AdsPlatforms.Current);

    /// <summary>The units of a floor type on this platform. Empty when there are none.</summary>
    public IReadOnlyList<string> UnitIds(FloorType type)
    {
        var keys = PlatformKeys;
        return (type, keys) switch
        {
            (FloorType.Levels, { LevelKeys: { } levelKeys }) => levelKeys,
            (FloorType.Control, { ControlFloorKey: { Length: > 0 } controlKey }) => [controlKey],
            _ => [],
        };
    }
}

/// <summary>One platform's floor units; the levels run from the highest floor down.</summary>
public sealed record PlatformFloorKeys(AdsPlatform Platform, IReadOnlyList<string>? LevelKeys, string? ControlFloorKey);
