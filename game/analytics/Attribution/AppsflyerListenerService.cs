/*
 * Turns the conversion data, which arrives as JSON text, into an AttributionData. Init feeds
 * Accept from two sources, the text stored by an earlier run and the notifier's event, and the
 * first readable text ends the subscription. Accept then publishes the result, sends the campaign
 * event and stores the raw text for the next start.
 */
using System.Text.Json;

namespace Velquor.Game.Analytics;

/// <summary>Learns the installation's campaign from the first conversion data, keeps it, and reports it at every start.</summary>
public sealed class AppsflyerListenerService(
    IAppsFlyerConversionNotifier notifier,
    AppsflyerAnalytics analytics,
    IPreferences preferences,
    IClock clock,
    ILogger<AppsflyerListenerService> logger)
{
    public const string AttributionDataKey = "AttributionData";

    private double startTime;

    /// <summary>Null until the attribution is known.</summary>
    public AttributionData? AttributionData { get; private set; }

    public void Init()
    {
        // Both this and the subscription must come before the stored text is accepted: Accept
        // measures from startTime and removes the handler, so subscribing afterwards would let a
        // later delivery in.
        startTime = clock.UnscaledTime;
        notifier.ConversionDataReceivedSuccess += Accept;
        if (preferences.GetString(AttributionDataKey) is { Length: > 0 } stored)
            Accept(stored);
    }

    /// <summary>Pretends that a test campaign brought this installation.</summary>
    public void SetCustomAttributionData() =>
        Accept(JsonSerializer.Serialize(new AttributionData { CampaignID = "test-campaign-id-1", AfStatus = "organic" }, AnalyticsJson.Default.AttributionData));

    // A campaign's id may come as a number, or as null.
    private static string TextOf(JsonElement data, string key) => data.TryGetProperty(key, out var value) ? value.ToString() : "";

    /// <summary>
    /// Malformed text and valid JSON that is not an object, such as [1], both give null. An object
    /// that lacks a key is still accepted, with an empty text for it.
    /// </summary>
    private static AttributionData? TryParse(string json)
    {
        try
        {
            return JsonElement.Parse(json) is { ValueKind: JsonValueKind.Object } data
                ? new AttributionData
                {
                    CampaignID = TextOf(data, "campaign_id"),
                    Campaign = TextOf(data, "campaign"),
                    AfStatus = TextOf(data, "af_status"),
                }
                : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private void Accept(string json)
    {
        if (TryParse(json) is not { } attribution)
        {
            // The handler stays subscribed here, so unreadable stored text does not block a fresh
            // delivery.
            logger.LogWarning("The conversion data cannot be read; waiting for the next delivery");
            return;
        }

        notifier.ConversionDataReceivedSuccess -= Accept;
        AttributionData = attribution;
        // The seconds since Init are cut to whole ones: Init at 2.5 and data at 9.9 give 7.
        analytics.SendReceivedCampaignEvent(attribution.CampaignID.ToLowerInvariant(), (int)(clock.UnscaledTime - startTime));
        preferences.SetString(AttributionDataKey, json);
        preferences.Save();
    }
}
