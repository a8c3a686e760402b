/*
 * Sends requests for the logged-in user and hides token expiry from callers. The typed Request
 * unwraps the envelope around the untyped one, which sends, reads the error code and, on
 * ApiJwtException, renews the token and resends. The renewal field is shared by concurrent
 * requests: later ones wait for a running renewal instead of sending with the old token.
 */
namespace Velquor.Modules.Http;

/// <inheritdoc cref="IAuthorizedHttpRequestService"/>
public sealed class AuthorizedHttpRequestService(
    IHttpRequestService transport,
    AuthorizedRequestBuilder requestBuilder,
    IUserService user,
    IUserUpdateService userUpdate) : IAuthorizedHttpRequestService
{
    public const string RefreshTokenRoute = "api/secure/refresh-token";

    /// <summary>
    /// Null before the first renewal. A finished task stays here but counts as no renewal, so only
    /// a running one is awaited or shared.
    /// </summary>
    private Task<ErrorInfo>? renewal;

    public async Task<HttpResponse<T>> Request<T>(Func<HttpRequest> buildRequest, CancellationToken cancellationToken = default)
    {
        // Only a missing envelope is an empty reply; an envelope whose data is null succeeds with
        // a null payload.
        var reply = (await Request(buildRequest, cancellationToken)).Parse<ResponseData<T>>();
        return reply switch
        {
            { IsSuccess: false } => reply.AsFailure<T>(),
            { Response: null } => HttpResponse.Failure<T>(ErrorType.Unknown, ClientErrors.EmptyReply),
            _ => HttpResponse.Success(reply.Response.Data),
        };
    }

    public async Task<HttpResponse<string>> Request(Func<HttpRequest> buildRequest, CancellationToken cancellationToken = default)
    {
        // Nothing is sent here, yet the caller sees the same code as for a token the server
        // rejected.
        if (!user.IsAuthorized())
            return HttpResponse.Failure<string>(ErrorType.Unknown, ClientErrors.NotAuthorizedUser, ServerErrorCode.ApiJwtException);

        // Waiting comes before buildRequest runs, so the request picks up the renewed token. If
        // the renewal fails, this request fails with its error and is not sent.
        if (renewal is { IsCompleted: false } running && await running is { IsError: true } failedRenewal)
            return failedRenewal.ToResponse<string>();

        var response = await Send(buildRequest, cancellationToken);
        if (response.IsSuccess)
            return response;

        var error = ErrorInfo.Read(response);
        // An unreadable reply has its text replaced by a fixed message, and the status code is put
        // back because ErrorInfo does not carry it. Other failures keep their message and gain the
        // server's code.
        return error switch
        {
            { Code: ServerErrorCode.ApiJwtException } => await RenewAndResend(buildRequest, cancellationToken),
            { IsReplyUnreadable: true } => error.ToResponse<string>() with { StatusCode = response.StatusCode },
            _ => response with { ErrorCode = error.Code },
        };
    }

    private async Task<HttpResponse<string>> Send(Func<HttpRequest> buildRequest, CancellationToken cancellationToken)
    {
        var response = await transport.Request(buildRequest(), cancellationToken);
        return response.IsSuccess ? response with { ErrorCode = "" } : response;
    }

    private async Task<HttpResponse<string>> RenewAndResend(Func<HttpRequest> buildRequest, CancellationToken cancellationToken)
    {
        // Requests that expire together share one renewal: a server may accept a refresh token only once.
        if (renewal is not { IsCompleted: false })
            renewal = RefreshToken(cancellationToken);

        var outcome = await renewal;
        // The resend goes through Send, not Request, so a second ApiJwtException is returned to
        // the caller rather than starting another renewal.
        return outcome.IsError ? outcome.ToResponse<string>() : await Send(buildRequest, cancellationToken);
    }

    private async Task<ErrorInfo> RefreshToken(CancellationToken cancellationToken)
    {
        user.Token.TryGetRefreshToken(out var refreshToken);
        var request = requestBuilder.Build(user.Describe(RefreshTokenRoute, new RefreshTokenRequestData(refreshToken)));
        // Goes straight to the transport: through Request, an ApiJwtException reply would lead
        // back to RenewAndResend, where the renewal could end up waiting for itself.
        var reply = await transport.Request<ResponseData<RefreshTokenResponseData>>(request, cancellationToken);
        if (!reply.IsSuccess)
            return new ErrorInfo(reply.ErrorType, reply.ErrorCode, reply.ErrorMessage);

        // Both tokens must pass before anything is stored, so a malformed reply leaves the current
        // pair in place.
        if (reply.Response?.Data is not { } pair || !TokenPair.IsWellFormed(pair.AccessToken, pair.RefreshToken))
            return new ErrorInfo(ErrorType.WebRequestError, ServerErrorCode.Undefined, ClientErrors.NoAccessToken);

        // Must happen before this task completes, because the waiting requests rebuild with the
        // stored token as soon as it does.
        userUpdate.UpdateToken(TokenPair.CreateTokenPair(pair.AccessToken, pair.RefreshToken));
        return ErrorInfo.None;
    }
}
