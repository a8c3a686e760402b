namespace Velquor.Modules.Ads;

/// <summary>One paid impression, in the form that each of its destinations wants.</summary>
public sealed record RevenueInfo
{
    private const double RevenueTolerance = 1e-6;

    public required AdRevenueData LogRevenueAppsflyer { get; init; }

    public required Dictionary<string, string> AdParamRevenueAppsflyer { get; init; }

    public required string FacebookIapEventName { get; init; }

    public required string FacebookImpressionEventName { get; init; }

    public required Dictionary<string, object> ADRevenuePaidParams { get; init; }

    public required Dictionary<string, object> ADImpressionParams { get; init; }

    public required Dictionary<string, object> ADImpressionIapFacebook { get; init; }

    public required Dictionary<string, object> ADImpressionFacebook { get; init; }

    public required Dictionary<string, object> ADImpressionTrackers { get; init; }

    public required double Revenue { get; init; }

    /// <summary>Whether the other looks like the same impression reported again. In practice the revenue decides.</summary>
    public bool IsEqual(RevenueInfo other) => AreAlike(ADRevenuePaidParams, other.ADRevenuePaidParams)
        && AreAlike(ADImpressionParams, other.ADImpressionParams)
        && MathfExtension.Approximately(Revenue, other.Revenue, RevenueTolerance);

    private static bool AreAlike(Dictionary<string, object> own, Dictionary<string, object> other) =>
        own.Count == other.Count || own.Except(other).Any();
}

/// <summary>Comparison of sums that have been through floating point.</summary>
public static class MathfExtension
{
    public static bool Approximately(double a, double b, double tolerance) => Math.Abs(a - b) < tolerance;
}
