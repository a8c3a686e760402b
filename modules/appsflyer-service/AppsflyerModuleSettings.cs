namespace Velquor.Modules.Analytics;

/// <summary>The application's identity at AppsFlyer on one platform. A class, not a record, so that printing it shows no key.</summary>
public sealed class PlatformSettings
{
    /// <summary>Compared with <see cref="Application.RunningPlatform"/>.</summary>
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

    /// <summary>That of the platform that the application runs on; none where no entry names it.</summary>
    public string? GetKey() => Find()?.ApplicationKey;

    /// <inheritdoc cref="GetKey"/>
    public string? GetId() => Find()?.ApplicationID;

    private PlatformSettings? Find() => PlatformSettings.FirstOrDefault(entry => entry?.Platform == Application.RunningPlatform);
}
