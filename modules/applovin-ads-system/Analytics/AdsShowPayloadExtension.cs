using System.Text.Json.Nodes;

namespace Velquor.Modules.Ads;

/// <summary>What becomes of a payload on its way to the mediation.</summary>
public static class AdsShowPayloadExtension
{
    public static AdsShowPayload AddPlacementType(this AdsShowPayload payload, string placementType) =>
        payload with { AdPlacementType = placementType };

    /// <summary>The JSON that travels with a show and comes back in the mediation's own reports.</summary>
    public static string CreateCustomData(this AdsShowPayload payload, int eventId, AdElementInfo info) => new JsonObject
    {
        ["level_type"] = payload.LevelType ?? "",
        ["level_order"] = payload.LevelOrder,
        ["level_id"] = payload.LevelId ?? "",
        ["placement"] = payload.Placement ?? "",
        ["ad_display_id"] = eventId,
        ["ad_placement_type"] = payload.AdPlacementType ?? "",
        ["creative_identifier"] = info.CreativeIdentifier,
        ["latency"] = info.LatencyMillis,
    }.ToJsonString(WireJson.Options);
}
