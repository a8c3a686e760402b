namespace Velquor.Modules.Ads;

/// <summary>What the game needs of the Pangle network.</summary>
public interface IPangleSdk
{
    void Init(string appId, bool debugLog);

    void SetAdRevenue(string reportJson);
}

/// <summary>The application's id with the network.</summary>
public sealed record PangleSettings(string AndroidAppKey, bool IsDebugEnabled);
