namespace Velquor.Modules.Http;

/// <summary>The headers of a backend request.</summary>
public static class AuthorizedHttpConstants
{
    public const string HeaderApiKey = "X-API-KEY";
    public const string HeaderAcceptEncoding = "accept-encoding";
}

/// <summary>The backend's error codes. The client acts only on <see cref="ApiJwtException"/>.</summary>
public static class ServerErrorCode
{
    public const string Undefined = "Undefined";
    public const string ApiJwtException = "ApiJwtException";
    public const string ApiSigException = "ApiSigException";
    public const string ApiValidationException = "ApiValidationException";
    public const string ApiFacebookException = "ApiFacebookException";
    public const string ApiSecurityException = "ApiSecurityException";
    public const string ApiRateLimitException = "ApiRateLimitException";
}

/// <summary>The messages of failures that the client finds by itself.</summary>
public static class ClientErrors
{
    public const string NotAuthorizedUser = "Not authorized user";
    public const string UnreadableReply = "The reply is not the backend's JSON envelope";
    public const string EmptyReply = "The reply is empty";
    public const string NoAccessToken = "The reply carries no usable access token";
}
