namespace Velquor.Modules.Ads;

/// <summary>The application's key with the pre-bidding network, and its slot for each format.</summary>
public sealed record AmazonAdsSettings(string AndroidAppKey, IReadOnlyList<AmazonAdElementInfo?> AdElementsSettings)
{
    /// <summary>The first entry of a format wins; a format without one is not bid on.</summary>
    public AmazonAdElementInfo? FindElementInfo(AdElementType type) =>
        AdElementsSettings.FirstOrDefault(info => info?.AdElementType == type);
}

/// <summary>One format's slot and size.</summary>
public sealed record AmazonAdElementInfo(
    AdElementType AdElementType,
    string AndroidId,
    bool UseCustomAdSize,
    int TabletWidth,
    int TabletHeight,
    int Width,
    int Height)
{
    public AdElementSize GetSize(Vector2 screenSize, bool isTablet) => (UseCustomAdSize, isTablet) switch
    {
        (true, true) => new(TabletWidth, TabletHeight),
        (true, false) => new(Width, Height),
        _ => new((int)screenSize.X, (int)screenSize.Y),
    };
}
