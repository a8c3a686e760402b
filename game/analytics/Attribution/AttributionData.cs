using System.Text.Json.Serialization;

namespace Velquor.Game.Analytics;

/// <summary>The campaign that brought this installation.</summary>
public sealed record AttributionData
{
    [JsonPropertyName("campaign_id")] public string CampaignID { get; init; } = "";
    [JsonPropertyName("campaign")] public string Campaign { get; init; } = "";
    [JsonPropertyName("af_status")] public string AfStatus { get; init; } = "";
}

/// <summary>The event of a known campaign.</summary>
public sealed class AppsflyerAnalytics(AnalyticsServiceProvider provider)
{
    public void SendReceivedCampaignEvent(string campaign, int timeFromLogin) =>
        provider.Send("received_campaign", ("campaign", campaign), ("timeFromLogin", timeFromLogin));
}

/// <summary>The records that analytics write as JSON of their own.</summary>
[JsonSerializable(typeof(AttributionData))]
[JsonSerializable(typeof(LettersAnalyticsData))]
internal sealed partial class AnalyticsJson : JsonSerializerContext;
