/*
 * Tests login, token renewal and the login watchdog against a scripted server on a stepped clock.
 * LogIn runs one login to its end; the tests then compare the requests that the server recorded
 * with the account state in rig.User. The constructor scripts a successful answer, which a test
 * replaces before it acts when it needs another. Renewal is reached indirectly, by sending an
 * authorized request that the server refuses with ApiJwtException.
 */
namespace Velquor.Tests.Modules;

public sealed class LoginTests : IDisposable
{
    private static readonly LoginInfo Info = new("attribution-id", isFirstSession: true);

    private readonly BackendRig rig = new();

    public LoginTests() => rig.Server.Answer = _ => BackendRig.Tokens("new");

    public void Dispose() => rig.Dispose();

    [Fact]
    public void The_first_login_fixes_the_installation_token_and_date()
    {
        Assert.True(LogIn());
        // The device changes between the two logins, so the second request can show which value is
        // remembered: installation_token stays "device-1" while device_id becomes "device-2".
        rig.DeviceId = "device-2";
        rig.Host.Run(10);
        Assert.True(LogIn());

        var (first, second) = (rig.Server.Requests[0].Data, rig.Server.Requests[1].Data);
        // Joining the names checks their order as well as their presence, so a member added or
        // moved in the request has to be changed here too.
        Assert.Equal(
            "ts installation_token facebook_access_token device_id application_id appsflyer_id version language platform "
            + "install_date is_old campaign traffic_type",
            string.Join(' ', first.Select(member => member.Key)));
        Assert.Equal(("device-1", "device-2"), ((string?)second["installation_token"], (string?)second["device_id"]));
        Assert.Equal((long?)first["install_date"], (long?)second["install_date"]);
        Assert.Equal(("new", 7), (rig.User.Token?.AccessToken, rig.User.DefaultAccount?.UserId));
    }

    [Fact]
    public void A_social_login_sends_its_token_to_its_own_route()
    {
        Assert.True(rig.Host.Await(rig.Get<ISocialLoginService>().Login(new SocialLoginInfo("id", false, "social"), default)));

        var request = Assert.Single(rig.Server.Requests);
        Assert.Equal(("/game/api/secure/login/facebook", "social"), (request.Target, (string?)request.Data["facebook_access_token"]));
    }

    [Fact]
    public void A_damaged_install_date_does_not_stop_the_login()
    {
        rig.Host.Preferences.SetString("install_date", "yesterday");

        Assert.True(LogIn());
        // The preference is read after the login, so this compares what the login left in storage
        // with what it sent.
        Assert.Equal(rig.Host.Preferences.GetString("install_date"), rig.Server.Requests[0].Data["install_date"]!.ToString());
    }

    [Fact]
    public void A_renewal_changes_only_the_tokens_and_a_flush_forgets_the_accounts()
    {
        List<string> told = [];
        rig.User.Authorized += () => told.Add("first");
        rig.User.Authorized += () => told.Add("second");
        Assert.Equal((null, null, null, false), (rig.User.Token, rig.User.Accounts, rig.User.DefaultAccount, rig.User.IsAuthorized()));

        Assert.True(LogIn());
        var accounts = rig.User.Accounts;
        // The three cases drive one full renewal: the token "new" is refused, the refresh route
        // hands out "renewed", and the resent request is accepted for carrying it.
        rig.Server.Answer = request =>
            request.Is(AuthorizedHttpRequestService.RefreshTokenRoute) ? BackendRig.Tokens("renewed")
            : request.Token == "renewed" ? ServerReply.Data("""{"userId":7}""")
            : ServerReply.Refusal("ApiJwtException");
        var renewed = rig.Host.Await(rig.Get<IAuthorizedHttpRequestService>().Request<UserInfo>(
            () => rig.Get<AuthorizedRequestBuilder>().Build(rig.User.Describe("api/x", new AuthorizedRequest()))));

        Assert.True(renewed.IsSuccess);
        Assert.Equal("renewed", rig.User.Token?.AccessToken);
        // Both handlers ran once, in the order they subscribed, at the login; the renewal that
        // followed raised nothing.
        Assert.Equal(["first", "second"], told);
        // The renewal reply also lists an account, so keeping the same array shows that only the
        // tokens are taken from it.
        Assert.Same(accounts, rig.User.Accounts);

        rig.Get<ILoginService>().Flush();
        Assert.Equal((null, null, false), (rig.User.Token, rig.User.DefaultAccount, rig.User.IsAuthorized()));
        // After a flush the accounts are an empty array, whereas before the first login they are
        // null.
        Assert.Empty(rig.User.Accounts!);
        Assert.Equal(2, told.Count);
    }

    /// <summary>
    /// Each bound is tried at its last accepted value and one past it: 100 accounts pass and 101
    /// fail, with the token kept short so that only one limit is tested at a time.
    /// </summary>
    [Theory]
    [InlineData(100, 1, true)]
    [InlineData(101, 1, false)]
    [InlineData(1, TokenPair.MostTokenLength, true)]
    [InlineData(1, TokenPair.MostTokenLength + 1, false)]
    public void A_login_reply_is_taken_only_within_bounds(int accounts, int tokenLength, bool isLogin)
    {
        var list = string.Join(',', Enumerable.Repeat("""{"userId":7}""", accounts));
        rig.Server.Answer = _ => ServerReply.Data($$"""{"accessToken":"{{new string('a', tokenLength)}}","refreshToken":"r","accounts":[{{list}}]}""");

        Assert.Equal(isLogin, LogIn());
        Assert.Equal(isLogin ? accounts : null, rig.User.Accounts?.Length);
    }

    [Fact]
    public void A_reply_without_accounts_logs_in_with_no_accounts_at_all()
    {
        rig.Server.Answer = _ => ServerReply.Data("""{"accessToken":"a","refreshToken":"r"}""");

        Assert.True(LogIn());
        Assert.Equal((null, null, true), (rig.User.Accounts, rig.User.DefaultAccount, rig.User.IsAuthorized()));
    }

    /// <summary>
    /// The \r\n stands in a raw string, so it reaches the reader as a JSON escape and becomes a
    /// real line break in the token, which would end the header line that carries it.
    /// </summary>
    [Fact]
    public void A_renewal_whose_token_cannot_stand_in_a_header_keeps_the_old_pair()
    {
        rig.HoldToken("old");
        rig.Server.Answer = request => request.Is(AuthorizedHttpRequestService.RefreshTokenRoute)
            ? ServerReply.Data("""{"accessToken":"new\r\nHost: evil.example","refreshToken":"r"}""")
            : ServerReply.Refusal("ApiJwtException");

        var reply = rig.Host.Await(rig.Get<IAuthorizedHttpRequestService>().Request(
            () => rig.Get<AuthorizedRequestBuilder>().Build(rig.User.Describe("api/x", new AuthorizedRequest()))));

        Assert.False(reply.IsSuccess);
        Assert.Equal("old", rig.User.Token?.AccessToken);
        // The two requests are the refused one and the renewal; with no usable new token there is
        // no resend.
        Assert.Equal(2, rig.Server.Requests.Count);
    }

    [Fact]
    public void A_pair_without_an_access_token_is_no_login()
    {
        var pair = TokenPair.CreateTokenPair("", "refresh");
        rig.Get<IUserUpdateService>().UpdateToken(pair);

        Assert.True(pair.IsEmpty());
        Assert.False(rig.User.IsAuthorized());
        Assert.Equal((false, ""), (rig.User.Token.TryGetAccessToken(out var access), access));
        // The cast gives the null a type, so that the extension method can be called on it; a
        // missing pair reads as false and an empty string.
        Assert.Equal((false, ""), (((TokenPair?)null).TryGetRefreshToken(out var refresh), refresh));
    }

    [Theory]
    [InlineData("")]
    [InlineData("{}")]
    [InlineData("[1]")]
    [InlineData("""{"data":{"accessToken":null,"refreshToken":"r"}}""")]
    [InlineData("""{"data":{"accessToken":"abc\r\nX-Injected: yes","refreshToken":"r"}}""")]
    [InlineData("""{"data":{"accessToken":"abc\n","refreshToken":"r"}}""")]
    [InlineData("""{"data":{"accessToken":"a\u0000b","refreshToken":"r"}}""")]
    [InlineData("""{"data":{"accessToken":"a b","refreshToken":"r"}}""")]
    [InlineData("""{"data":{"accessToken":"ключ","refreshToken":"r"}}""")]
    [InlineData("""{"data":{"accessToken":"abc","refreshToken":"r\r\n"}}""")]
    public void A_reply_without_a_usable_token_is_a_failure_that_the_watchdog_outlasts(string body)
    {
        rig.HoldToken("old");
        // The current request is already in the list when the answer is chosen. Request 1 is the
        // direct login, 2 and 3 are watchdog attempts that get the same bad body, and 4 succeeds.
        rig.Server.Answer = _ => rig.Server.Requests.Count <= 3 ? new ServerReply(200, body) : BackendRig.Tokens("new");
        Assert.False(LogIn());
        Assert.Equal("old", rig.User.Token?.AccessToken);

        // The failed login left the "old" token in place, so it is dropped first; otherwise the
        // user would count as authorized before the watchdog did anything.
        rig.Get<ILoginService>().Flush();
        rig.Get<ILoginWatchdog>().Run(Info);
        rig.Host.Run(120);

        Assert.True(rig.User.IsAuthorized());
        Assert.Equal(4, rig.Server.Requests.Count);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_watchdog_tries_ever_more_slowly_until_it_is_disposed_or_another_login_succeeds(bool disposed)
    {
        rig.Server.Answer = _ => ServerReply.Reset;
        var watchdog = rig.Get<LoginWatchdog>();
        // Run is called twice, yet the counts below are those of a single series: two requests
        // after 2.5 periods and a third after 3.5.
        watchdog.Run(Info);
        watchdog.Run(Info);
        var period = rig.Get<LoginWatchdogSettings>().LoginDelaySec;
        rig.Host.Run(period * 2.5);
        Assert.Equal(2, rig.Server.Requests.Count);
        rig.Host.Run(period);

        // Either event has to end the loop: disposal, or a token that arrives by another way. The
        // count stays at three through the 120 seconds that follow.
        if (disposed)
            watchdog.Dispose();
        else
            rig.HoldToken("other");
        rig.Host.Run(120);

        Assert.Equal(3, rig.Server.Requests.Count);
    }

    [Fact]
    public void A_watchdog_disposed_while_it_waits_stops_at_once_and_its_loop_then_ends_cancelled()
    {
        using var verbose = new BackendRig(builder => builder.RegisterInstance(new LoginWatchdogSettings(15) { IsVerboseLogging = true }));
        verbose.Server.Answer = _ => ServerReply.Reset;
        var watchdog = verbose.Get<LoginWatchdog>();
        watchdog.Run(Info);
        // One second is well short of the delay of 15, so the disposal meets the watchdog while it
        // waits.
        verbose.Host.Run(1);

        watchdog.Dispose();
        verbose.Host.Run(1);

        // Dispose logs the first stop itself. The cancelled loop then logs that it was cancelled
        // and stops again on its way out, so the stop message appears twice.
        string[] stop = ["[LoginWatchdog] Stop running.", "[LoginWatchdog] Cancelled.", "[LoginWatchdog] Stop running."];
        Assert.Equal(stop, verbose.Host.Log.Lines.Where(line => line.Category == "LoginWatchdog").Select(line => line.Message).TakeLast(3));
    }

    private bool LogIn() => rig.Host.Await(rig.Get<ILoginService>().Login(Info, default));
}
