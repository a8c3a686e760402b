namespace Velquor.Modules.Analytics;

/// <summary>The application's identity at AppsFlyer on one platform. A class, not a record, so that printing it shows no key.</summary>
public sealed class PlatformSettings
{
    /// <summary>Compared with <see cref="Application.Platform"/>.</summary>
    public string Platform { get; init; } = "";

    public string? ApplicationKey { get; init; }

    public string? ApplicationID { get; init; }
}

/// <summary>The settings of the AppsFlyer service.</summary>
public sealed record AppsflyerModuleSettings
{
    public IReadOnlyList<PlatformSettings> PlatformSettings { get; init; } = [];

    public bool IsDebugging { get; init; }

    public bool IsEnableDeeplink { get; init; }

    public string? GetKey(string platform) => Find(platform)?.ApplicationKey;

    public string? GetId(string platform) => Find(platform)?.ApplicationID;

    private PlatformSettings? Find(string platform) => PlatformSettings.FirstOrDefault(entry => entry?.Platform == platform);
}
