namespace Velquor.Modules.Ads;

/// <summary>One format of advert.</summary>
public interface IAdsElement
{
    bool IsReady { get; }

    AdElementType AdElementType { get; }

    /// <summary>The advert that was loaded last; null until the first load.</summary>
    AdElementInfo? AdElementInfo { get; }

    Task<bool> ShowAsync(AdsShowPayload payload, CancellationToken cancellationToken);

    /// <summary>Each call advances the ad display id.</summary>
    Dictionary<string, object> GetAdNeededAnalyticsParams(string placement);

    IReadOnlyList<string> GetUnitIds();

    void PreInit(bool floorEnable);

    void Init();

    Task Load();

    /// <summary>Shows without waiting for the outcome.</summary>
    void Show(AdsShowPayload payload);

    void Hide();
}
