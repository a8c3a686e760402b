/*
 * Serves a format with one fixed unit. Since UnitId does not depend on a load, the base class
 * alone tracks whether an advert is waiting, and its failure handling applies unchanged: one
 * failed load goes straight to the listener.
 */
namespace Velquor.Modules.Ads;

/// <summary>Always loads the same unit: the format's own, or the control group's.</summary>
public sealed class SingleUnitInvoker(
    FloorType floorType,
    IAdElementListener listener,
    string unitId,
    IMaxSdk max,
    AdElementsAnalytics analytics,
    IClock clock,
    IAdsLogger logger) : FullScreenInvoker(floorType, listener, max, analytics, clock, logger)
{
    public override string UnitId => unitId;

    public override IReadOnlyList<string> GetUnitIds() => [unitId];

    public override void Load()
    {
        Logger.LogDebug("{Tag} {Format} loads with key {Key}", LogTag, Format, unitId);
        LoadUnit(unitId);
    }
}
