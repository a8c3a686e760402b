namespace Velquor.Modules.Ads;

/// <summary>Decides the floor type of each full-screen format, and prepares the mediation for it.</summary>
public interface IApplovinFloorService
{
    FloorType InterstitialFloorType { get; }

    FloorType RewardedFloorType { get; }

    /// <summary>Before the mediation starts.</summary>
    void Initialize(AdsFloorLogicConfig floorConfig);

    /// <summary>Once the mediation has started.</summary>
    void SetExtraParams();
}

/// <summary>Writes while the floor settings turn verbose logging on.</summary>
public sealed class ApplovinFloorLogger(ILogger<ApplovinFloorLogger> inner, ApplovinFloorSettings settings)
    : ModuleLogger(inner, () => settings.Verbose);

/// <summary>For a build without price floors, whatever the remote configuration says.</summary>
public sealed class NullFloorService(ApplovinFloorLogger logger) : IApplovinFloorService
{
    public FloorType InterstitialFloorType => FloorType.NoFloor;

    public FloorType RewardedFloorType => FloorType.NoFloor;

    private const string LogTag = "[NullFloorService]";

    public void Initialize(AdsFloorLogicConfig floorConfig) =>
        logger.LogDebug("{Tag} Floor logic disabled, invoked Initialize for null realization", LogTag);

    public void SetExtraParams() =>
        logger.LogDebug("{Tag} Floor logic disabled, invoked SetExtraParams for null realization", LogTag);
}
