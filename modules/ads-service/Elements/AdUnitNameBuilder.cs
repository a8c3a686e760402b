using System.Reflection;

namespace Velquor.Modules.Ads;

/// <summary>Names an ad unit for people: product, platform, format, and the floor that was tried last.</summary>
public sealed class AdUnitNameBuilder
{
    private readonly string nameWithPlatform =
        $"{typeof(AdUnitNameBuilder).Assembly.GetCustomAttribute<AssemblyProductAttribute>()?.Product} {AdsPlatforms.Current}";

    private readonly Dictionary<AdElementType, LevelsFloorType> floors = [];

    public string BuildAdUnitName(AdElementType elementType)
    {
        if (!Enum.IsDefined(elementType))
            throw new ArgumentOutOfRangeException(nameof(elementType));

        var name = $"{nameWithPlatform} {elementType}";
        return floors.TryGetValue(elementType, out var floor) ? $"{name} {floor} Floor" : name;
    }

    /// <summary>A position past the named floors keeps the name as it is.</summary>
    public void SetRewardFloorName(int index) => SetFloorName(AdElementType.Rewarded, index);

    /// <inheritdoc cref="SetRewardFloorName"/>
    public void SetInterFloorName(int index) => SetFloorName(AdElementType.Interstitial, index);

    private void SetFloorName(AdElementType elementType, int index)
    {
        if (Enum.IsDefined((LevelsFloorType)index))
            floors[elementType] = (LevelsFloorType)index;
    }
}
