using System.Text.Json.Serialization;

namespace Velquor.Modules.Http;

/// <summary>The signed envelope around a request's body.</summary>
public sealed record RequestObject<T>(
    [property: JsonPropertyName("request_data")] T RequestData,
    [property: JsonPropertyName("sig")] string Sig);

/// <summary>The envelope around every reply of the backend.</summary>
public sealed record ResponseData<T>(
    [property: JsonPropertyName("data")] T? Data,
    [property: JsonPropertyName("error")] ResponseError? Error = null,
    [property: JsonPropertyName("sig")] string Sig = "",
    [property: JsonPropertyName("success")] bool Success = false);

/// <summary>Why the backend refused a request; the code is one of <see cref="ServerErrorCode"/>.</summary>
public sealed record ResponseError(
    [property: JsonPropertyName("message")] string Message = "",
    [property: JsonPropertyName("code")] string Code = "",
    [property: JsonPropertyName("validation")] string[]? Validation = null,
    [property: JsonPropertyName("trace")] string Trace = "");

/// <summary>The body of a token renewal.</summary>
public sealed record RefreshTokenRequestData([property: JsonPropertyName("refresh_token")] string RefreshToken) : AuthorizedRequest;

/// <summary>The renewed token pair.</summary>
public sealed record RefreshTokenResponseData(
    [property: JsonPropertyName("accessToken")] string AccessToken = "",
    [property: JsonPropertyName("refreshToken")] string RefreshToken = "");
