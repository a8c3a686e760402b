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

    public IAdElementInvoker Create(IAdElementListener listener, bool floorEnable)
    {
        var format = listener.AdElementType;
        var settings = floorSettings.For(format);
        var floorType = format == AdElementType.Rewarded ? floors.RewardedFloorType : floors.InterstitialFloorType;
        return (floorEnable ? floorType : FloorType.NoFloor) switch
        {
            FloorType.Levels => context.Create<LevelsFloorInvoker>(listener, settings),
            FloorType.Control => context.Create<SingleUnitInvoker>(listener, settings.UnitIds(FloorType.Control)[0]),
            _ => context.Create<SingleUnitInvoker>(listener, BaseUnitId(format)),
        };
    }
}
