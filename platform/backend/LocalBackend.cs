/*
 * Answers a request in process, from path to finished envelope. Answer strips the end point from
 * the path, checks the signature, then runs the route under a lock and turns expected failures
 * into error replies. Other exceptions pass through to the caller.
 */
using System.Net;
using System.Text.Json;
using Microsoft.Data.Sqlite;

namespace Velquor.Platform;

/// <summary>The backend inside the game's own process. It speaks the real protocol: envelopes, signatures and tokens.</summary>
public sealed class LocalBackend(ServerSettings servers, BackendRoutes routes, ILogger<LocalBackend> logger)
{
    private const string PingRoute = "api/health/ping";

    /// <summary>
    /// Routes run one at a time, because LoginSessions keeps its pairs in a plain dictionary
    /// without a lock of its own.
    /// </summary>
    private readonly Lock gate = new();

    public LocalReply Answer(LocalRequest request)
    {
        try
        {
            var route = RouteOf(request.Path);
            // A ping is answered before the body is read, so it needs neither signature nor token.
            if (route == PingRoute)
                return Success(new EmptyReply());

            var body = Verified(request.Body);
            lock (gate)
                return Success(routes.Answer(route, request.AccessToken, body));
        }
        catch (BackendRefusal refusal)
        {
            return refusal.ToReply();
        }
        catch (Exception failure) when (failure is JsonException or KeyNotFoundException or InvalidOperationException or FormatException)
        {
            // For a count, an absent member, a text and 1.5 raise different exceptions, and all
            // become this one reply.
            return BackendRefusal.Invalid("The body lacks a member or has one of the wrong type").ToReply();
        }
        catch (SqliteException failure)
        {
            logger.LogError(failure, "The local backend cannot use its database");
            return new BackendRefusal(HttpStatusCode.InternalServerError, ServerErrorCode.Undefined, "The database failed").ToReply();
        }
    }

    private static LocalReply Success(object data) => new(HttpStatusCode.OK, WireJson.Write(new ResponseData<object>(data, Success: true)));

    // The client joins addresses without normalising them, so a route may begin with a slash of its own.
    private string RouteOf(string path)
    {
        // With the end point "game", "/game//api/init" gives "api/init", while "/games/api/init"
        // is refused.
        var endPoint = $"/{servers.Backend.GameEndPoint}/";
        return path.StartsWith(endPoint, StringComparison.Ordinal)
            ? path[endPoint.Length..].TrimStart('/')
            : throw BackendRefusal.NoSuchRoute();
    }

    private JsonElement Verified(string body)
    {
        var (data, signature) = HttpUtilityService.ParseResult<RequestObject<JsonElement>>(body)
            ?? throw BackendRefusal.Invalid("There is no body");
        // The signature covers the exact text of data as it arrived; writing the element out anew
        // could change spacing and break the match.
        return signature == AuthorizedRequestBuilder.Sign(data.GetRawText(), servers.Secret)
            ? data
            : throw new BackendRefusal(HttpStatusCode.BadRequest, ServerErrorCode.ApiSigException, "The signature does not match");
    }
}

internal sealed record EmptyReply;
