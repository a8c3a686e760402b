namespace Velquor.Modules.Analytics;

/// <summary>The destinations of an event.</summary>
[Flags]
public enum AnalyticsType
{
    Firebase = 1,
    Appsflyer = 2,

    /// <summary>Firebase and AppsFlyer only, despite the name.</summary>
    All = Firebase | Appsflyer,
    Facebook = 4,
    InHouse = 8,
}
