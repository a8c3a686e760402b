namespace Velquor.Modules.Ads;

/// <summary>Knows which ad units a full-screen format loads under each floor type.</summary>
public sealed class AdElementInvokerFactory(
    ApplovinAdElementSettingsProvider units,
    ApplovinFloorSettings floorSettings,
    IApplovinFloorService floors,
    Context context)
{
    public string BaseUnitId(AdElementType format) =>
        (format == AdElementType.Rewarded ? units.RewardedSettings : units.InterstitialSettings).ElementId.GetId();

    /// <summary>The format's floor type, or none when floors are off.</summary>
    public FloorType FloorTypeOf(AdElementType format, bool floorEnable) =>
        !floorEnable ? FloorType.NoFloor
        : format == AdElementType.Rewarded ? floors.RewardedFloorType
        : floors.InterstitialFloorType;

    /// <summary>What the element of that floor type is made over, for the log.</summary>
    public object SettingsOf(AdElementType format, FloorType floorType) => floorType == FloorType.NoFloor
        ? format == AdElementType.Rewarded ? units.RewardedSettings : units.InterstitialSettings
        : floorSettings.For(format);

    /// <returns>None for a floor type that names no element.</returns>
    public IAdElementInvoker? Create(IAdElementListener listener, FloorType floorType)
    {
        var format = listener.AdElementType;
        var settings = floorSettings.For(format);
        return floorType switch
        {
            FloorType.Levels => context.Create<LevelsFloorInvoker>(listener, settings),
            FloorType.Control => context.Create<SingleUnitInvoker>(FloorType.Control, listener, settings.UnitIds(FloorType.Control)[0]),
            FloorType.NoFloor => context.Create<SingleUnitInvoker>(FloorType.NoFloor, listener, BaseUnitId(format)),
            _ => null,
        };
    }
}
