/*
 * Turns a refusal into an exception, so that code deep in route handling or token lookup can end a
 * request with one throw, which LocalBackend catches and converts with ToReply into the HTTP
 * status and error envelope.
 */
using System.Net;

namespace Velquor.Platform;

/// <summary>Ends a request to the local backend with an error envelope.</summary>
public sealed class BackendRefusal(HttpStatusCode status, string code, string message) : Exception(message)
{
    public static BackendRefusal BadToken() =>
        new(HttpStatusCode.Unauthorized, ServerErrorCode.ApiJwtException, "The token is unknown or expired");

    public static BackendRefusal Invalid(string message) => new(HttpStatusCode.BadRequest, ServerErrorCode.ApiValidationException, message);

    public static BackendRefusal NoSuchRoute() => new(HttpStatusCode.NotFound, ServerErrorCode.Undefined, "There is no such route");

    public static BackendRefusal NoSocialToken() =>
        new(HttpStatusCode.BadRequest, ServerErrorCode.ApiFacebookException, "The social token is empty");

    /// <summary>
    /// The exception's Message goes to the client as it stands, so it must suit being sent.
    /// </summary>
    public LocalReply ToReply() => new(status, WireJson.Write(new ResponseData<object>(null, new ResponseError(Message, code, []))));
}
