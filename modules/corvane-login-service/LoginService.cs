namespace Velquor.Modules.Accounts;

/// <summary>Gets a token pair from the backend and hands it to the user service.</summary>
public sealed class LoginService(
    IUserUpdateService user,
    IHttpRequestService transport,
    AuthorizedRequestBuilder requestBuilder,
    LoginRequestDataBuilder dataBuilder,
    LoginSettings settings,
    UserLoginLogger logger) : ILoginService, ISocialLoginService
{
    private const string LogTag = "[LoginService]";

    /// <summary>The most accounts taken from a login reply; a device has one, and a reply with thousands is a broken server's.</summary>
    private const int MostAccounts = 100;

    public Task<bool> Login(LoginInfo loginInfo, CancellationToken cancellationToken, LoginConfiguration? loginConfiguration = null)
    {
        logger.LogInformation("{Tag} Login", LogTag);
        return Authorize(dataBuilder.BuildAuthorization(settings.Route, loginInfo, "", loginConfiguration), cancellationToken);
    }

    public Task<bool> Login(SocialLoginInfo loginInfo, CancellationToken cancellationToken, LoginConfiguration? loginConfiguration = null)
    {
        logger.LogInformation("{Tag} Social login", LogTag);
        var data = dataBuilder.BuildAuthorization(settings.RouteSocial, loginInfo, loginInfo.SocialToken, loginConfiguration);
        return Authorize(data, cancellationToken);
    }

    public void Flush()
    {
        user.UpdateToken(null);
        user.UpdateAccounts([]);
        logger.LogInformation("{Tag} Flush token", LogTag);
    }

    private async Task<bool> Authorize(AuthorizedHttpRequestData<AuthorizationRequestData> data, CancellationToken cancellationToken)
    {
        var reply = await transport.Request<ResponseData<AuthorizationResponseData>>(requestBuilder.Build(data), cancellationToken);
        // A token that cannot stand in a header is no login: the watchdog tries again, and the game goes on offline meanwhile.
        if (reply.Response?.Data is not { } login || !TokenPair.IsWellFormed(login.AccessToken, login.RefreshToken)
            || login.Accounts?.Length > MostAccounts)
        {
            logger.LogError(
                "{Tag} Authorization failed with error {Error}", LogTag, reply.IsSuccess ? ClientErrors.NoAccessToken : reply.ErrorType);
            return false;
        }

        user.UpdateToken(TokenPair.CreateTokenPair(login.AccessToken, login.RefreshToken));
        user.UpdateAccounts(login.Accounts is null ? null : [.. login.Accounts.OfType<UserInfo>()]);
        user.SetAuthorized();
        logger.LogInformation("{Tag} Authorization success. Token updated", LogTag);
        return true;
    }
}
