using System.Text.Json.Serialization;

namespace Velquor.Modules.Analytics;

/// <summary>The body of an upload.</summary>
public sealed record InHouseAnalyticsRequest([property: JsonPropertyName("events")] InHouseAnalyticsRequestData[] Events)
    : AuthorizedRequest;

/// <summary>One uploaded event.</summary>
public sealed record InHouseAnalyticsRequestData(
    [property: JsonPropertyName("bundle_id")] string BundleId,
    [property: JsonPropertyName("platform")] string Platform,
    [property: JsonPropertyName("event_time")] string EventTime,
    [property: JsonPropertyName("user_id")] string UserId,
    [property: JsonPropertyName("appsflyer_id")] string AppsflyerId,
    [property: JsonPropertyName("event_name")] string EventName,
    [property: JsonPropertyName("event_value")] string EventValue,
    [property: JsonPropertyName("app_version")] string AppVersion);

/// <summary>Describes the upload of a batch.</summary>
public sealed class InHouseAnalyticsRequestBuilder(IUserService user, Application application)
{
    public const string AnalyticsRoute = "api/event/log";

    private string appsflyerId = "";

    public void Initialize(BaseParams baseParams) => appsflyerId = baseParams.AppsflyerId;

    /// <summary>A login without an account reports user 0.</summary>
    public AuthorizedHttpRequestData<InHouseAnalyticsRequest> BuildEvent(IEnumerable<EventInfo> batch)
    {
        var userId = ParameterText.Of(user.DefaultAccount?.UserId ?? 0);
        var events = batch.Select(info => new InHouseAnalyticsRequestData(
            application.Identifier, application.Platform, info.Time, userId, appsflyerId,
            info.EventName, info.EventData, application.Version));
        return user.Describe(AnalyticsRoute, new InHouseAnalyticsRequest([.. events]));
    }
}
