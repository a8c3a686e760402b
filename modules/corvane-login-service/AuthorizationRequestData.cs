using System.Text.Json.Serialization;

namespace Velquor.Modules.Accounts;

/// <summary>The body of a login.</summary>
public sealed record AuthorizationRequestData(
    [property: JsonPropertyName("installation_token")] string InstallationToken,
    [property: JsonPropertyName("facebook_access_token")] string FacebookAccessToken,
    [property: JsonPropertyName("device_id")] string DeviceId,
    [property: JsonPropertyName("application_id")] string ApplicationId,
    [property: JsonPropertyName("appsflyer_id")] string AppsflyerId,
    [property: JsonPropertyName("version")] string Version,
    [property: JsonPropertyName("language")] string Language,
    [property: JsonPropertyName("platform")] string Platform,
    [property: JsonPropertyName("install_date")] long InstallDate,
    [property: JsonPropertyName("is_old")] bool IsOld,
    [property: JsonPropertyName("campaign")] string Campaign,
    [property: JsonPropertyName("traffic_type")] string TrafficType) : AuthorizedRequest;

/// <summary>The payload of a login's reply.</summary>
public sealed record AuthorizationResponseData(
    [property: JsonPropertyName("accessToken")] string AccessToken = "",
    [property: JsonPropertyName("refreshToken")] string RefreshToken = "",
    [property: JsonPropertyName("accounts")] UserInfo[]? Accounts = null);
