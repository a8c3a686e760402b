namespace Velquor.Modules.Ads;

/// <summary>What the mediation says about an advert. The revenue is in US dollars.</summary>
public sealed record AdInfo(string AdUnitIdentifier, string AdFormat, string NetworkName, double Revenue)
{
    /// <summary>Known once the advert is shown.</summary>
    public string? Placement { get; init; }

    public string NetworkPlacement { get; init; } = "";

    public string CreativeIdentifier { get; init; } = "";

    public string RevenuePrecision { get; init; } = "";

    public string DspName { get; init; } = "";

    public long LatencyMillis { get; init; }

    public WaterfallInfo WaterfallInfo { get; init; } = new();
}

/// <summary>The mediation's own waterfall that served a load, and its test group.</summary>
public sealed record WaterfallInfo(string Name = "", string TestName = "");

/// <summary>Why a load or a display failed.</summary>
public enum MaxErrorCode
{
    Unspecified = -1,
    NoFill = 204,
}

/// <summary>What the mediation says about a failure.</summary>
public sealed record MaxErrorInfo(MaxErrorCode Code, string Message)
{
    public int MediatedNetworkErrorCode { get; init; }

    public string MediatedNetworkErrorMessage { get; init; } = "";

    public string AdLoadFailureInfo { get; init; } = "";

    public WaterfallInfo WaterfallInfo { get; init; } = new();

    public long LatencyMillis { get; init; }
}
