/*
 * Tests signed requests that carry the user's token, and the renewal that follows when the server
 * calls that token expired. Each test starts with the pair "old" and "refresh-old"; ExpireUnless
 * scripts a server that accepts one token and refuses the others with ApiJwtException. Send issues
 * a request, and Tokens turns the server's record into a readable sequence such as old, renewal,
 * new. The last tests cover the data deletion service, which reports its result as a status.
 */
namespace Velquor.Tests.Modules;

public sealed class AuthorizedRequestTests : IDisposable
{
    private const string Renewal = AuthorizedHttpRequestService.RefreshTokenRoute;

    private readonly BackendRig rig = new();

    public AuthorizedRequestTests() => rig.HoldToken("old");

    /// <summary>
    /// Built anew from the server's list at each read, so it also covers requests made since the
    /// last check.
    /// </summary>
    private IEnumerable<string> Tokens => rig.Server.Requests.Select(request => request.Is(Renewal) ? "renewal" : request.Token);

    public void Dispose() => rig.Dispose();

    [Fact]
    public void The_signed_body_is_exact()
    {
        // The timestamp is part of the signed data, so the clock has to be fixed for the signature
        // to be repeatable.
        rig.Host.WallClock.UtcNow = DateTimeOffset.FromUnixTimeMilliseconds(1_700_000_000_000);
        var builder = rig.Get<AuthorizedRequestBuilder>();

        var bare = builder.Build(rig.User.Describe("api/init", new AuthorizedRequest())).RequestParams;
        var derived = builder.Build(rig.User.Describe("api/x", new GdprRequest("<é+Я \"q\">"))).RequestParams;

        // The host belongs to the production environment that the rig configures, and "game" is
        // its configured end point.
        Assert.Equal("https://backend.test/game/api/init", bare.Path);
        Assert.Equal("""{"request_data":{"ts":"1700000000000"},"sig":"28f1c474dd2f19216302883e99b661d1"}""", bare.Content);
        Assert.Equal([new("X-API-KEY", "old"), new("accept-encoding", "gzip")], bare.Header);
        // Only the quotes are escaped; the angle brackets, the plus sign and the letters outside
        // ASCII go out as they are. The check stops before the signature.
        Assert.StartsWith("""{"request_data":{"ts":"1700000000000","type":"<é+Я \"q\">"},"sig":""", derived.Content);
    }

    [Fact]
    public void Nothing_is_sent_without_a_login()
    {
        rig.Get<ILoginService>().Flush();

        // The refusal is made locally but uses the server's code for an expired token, so callers
        // see one code for both.
        Assert.Equal(new(null, ErrorType.Unknown, "Not authorized user", "ApiJwtException"), rig.Host.Await(Send()));
        Assert.Empty(rig.Server.Requests);
    }

    /// <summary>The message is the whole reply wherever the server's envelope could be read, whatever code it names.</summary>
    [Theory]
    [InlineData(400, """{"error":{"code":"ApiValidationException"}}""", ErrorType.WebRequestError, "ApiValidationException", null)]
    [InlineData(400, """{"error":{"code":"Undefined","message":"m"}}""", ErrorType.WebRequestError, "Undefined", null)]
    [InlineData(502, "<html>", ErrorType.WebRequestError, "Undefined", ClientErrors.UnreadableReply)]
    [InlineData(500, "", ErrorType.WebRequestError, "", "")]
    [InlineData(200, "", ErrorType.Unknown, "", ClientErrors.EmptyReply)]
    public void Other_failures_pass_through_without_a_renewal(int status, string body, ErrorType type, string code, string? message)
    {
        rig.Server.Answer = _ => new ServerReply(status, body);

        var response = rig.Host.Await(Send());

        // A null in the data means that the message is the whole body. None of these replies
        // carries ApiJwtException, so the token sequence shows a single request and no renewal.
        Assert.Equal((type, code, message ?? body), (response.ErrorType, response.ErrorCode, response.ErrorMessage));
        Assert.Equal(["old"], Tokens);
    }

    [Fact]
    public void Requests_that_meet_an_expired_token_share_one_renewal_and_carry_the_new_token()
    {
        // The renewal takes 1 second and other replies 0.1. At 0.5 seconds the first two requests
        // have been refused and their renewal is under way, which is when the third is sent.
        ExpireUnless("new", BackendRig.Tokens("new") with { DelaySeconds = 1 });
        rig.Server.Answer = Slow(rig.Server.Answer);
        var together = new[] { Send(), Send() };
        rig.Host.Run(0.5);

        var responses = rig.Host.Await(Task.WhenAll([.. together, Send()]));

        Assert.All(responses, response => Assert.Equal(7, response.Response?.UserId));
        // The third request waits for the running renewal instead of trying "old", so "old"
        // appears twice and "new" three times.
        Assert.Equal(["old", "old", "renewal", "new", "new", "new"], Tokens);
        Assert.Equal("refresh-old", (string?)rig.Server.Requests[2].Data["refresh_token"]);

        // The scripted answer is passed in as an argument, so the wrapper calls the earlier
        // function and not itself once it is assigned.
        static Func<ServerRequest, ServerReply> Slow(Func<ServerRequest, ServerReply> answer) =>
            request => request.Is(Renewal) ? answer(request) : answer(request) with { DelaySeconds = 0.1 };
    }

    [Fact]
    public void A_refused_resend_is_not_renewed_again()
    {
        // The server accepts neither "old" nor "new", so the resend is refused as well; a second
        // renewal at that point could repeat without end.
        ExpireUnless("never", BackendRig.Tokens("new"));

        Assert.False(rig.Host.Await(Send()).IsSuccess);
        Assert.Equal(["old", "renewal", "new"], Tokens);
    }

    [Theory]
    [InlineData(500, "")]
    [InlineData(200, "")]
    [InlineData(200, "rubbish")]
    [InlineData(200, """{"data":{"accessToken":"","refreshToken":"x"}}""")]
    public void A_failed_renewal_keeps_the_pair_releases_who_waits_and_can_be_tried_again(int status, string body)
    {
        // The refusal comes without delay and the renewal after 1 second, so the second call finds
        // the renewal running and waits. When it fails, both calls end, and the waiting one has
        // sent nothing.
        ExpireUnless("new", new ServerReply(status, body) { DelaySeconds = 1 });

        Assert.All(rig.Host.Await(Task.WhenAll(Send(), Send())), response => Assert.False(response.IsSuccess));
        Assert.Equal(["old", "renewal"], Tokens);

        // The pair "old" was kept, so this call is refused once more and starts a fresh renewal;
        // the earlier failure does not block it.
        ExpireUnless("new", BackendRig.Tokens("new"));
        Assert.True(rig.Host.Await(Send()).IsSuccess);
    }

    [Fact]
    public void A_deletion_reports_its_status_and_logs_a_refusal_without_the_reply()
    {
        var cleaner = rig.Get<ConsentCleanerService>();
        rig.Server.Answer = _ => ServerReply.Data("""{"gdprStatus":2}""");
        Assert.Equal(GdprStatus.Completed, rig.Host.Await(cleaner.CleanGdprData()));
        Assert.Equal("delete", (string?)rig.Server.Requests[0].Data["type"]);

        rig.Server.Answer = _ => ServerReply.Refusal("ApiSecurityException");
        Assert.Equal(GdprStatus.Canceled, rig.Host.Await(cleaner.CleanGdprData()));
        // Requiring a single error also shows that the successful deletion before it logged none.
        Assert.EndsWith(" ApiSecurityException: refused", Assert.Single(rig.Host.Log.Errors).Message);
    }

    /// <summary>
    /// An empty data object still counts as taken and reads as Pending. A reply with no data, or
    /// with a status outside the known values such as 7 or -1, becomes Canceled and logs one error.
    /// </summary>
    [Theory]
    [InlineData("""{"data":{"gdprStatus":2}}""", GdprStatus.Completed)]
    [InlineData("""{"data":{}}""", GdprStatus.Pending)]
    [InlineData("""{"success":true}""", GdprStatus.Canceled)]
    [InlineData("""{"data":null,"success":true}""", GdprStatus.Canceled)]
    [InlineData("""{"data":{"gdprStatus":7}}""", GdprStatus.Canceled)]
    [InlineData("""{"data":{"gdprStatus":-1}}""", GdprStatus.Canceled)]
    public void A_deletion_is_reported_as_taken_only_when_the_reply_says_so(string reply, GdprStatus expected)
    {
        rig.Server.Answer = _ => new ServerReply(200, reply);

        Assert.Equal(expected, rig.Host.Await(rig.Get<ConsentCleanerService>().CleanGdprData()));
        Assert.Equal(expected == GdprStatus.Canceled ? 1 : 0, rig.Host.Log.Errors.Count());
    }

    /// <summary>
    /// The refresh route is matched first, so a renewal is answered as scripted whatever token it
    /// carries.
    /// </summary>
    private void ExpireUnless(string validToken, ServerReply renewal) => rig.Server.Answer = request =>
        request.Is(Renewal) ? renewal
        : request.Token == validToken ? ServerReply.Data("""{"userId":7}""")
        : ServerReply.Refusal("ApiJwtException");

    /// <summary>
    /// A function is passed instead of a finished request, so that a resend can be built with the
    /// token held by then.
    /// </summary>
    private Task<HttpResponse<UserInfo>> Send() => rig.Get<IAuthorizedHttpRequestService>().Request<UserInfo>(
        () => rig.Get<AuthorizedRequestBuilder>().Build(rig.User.Describe("api/x", new AuthorizedRequest())));
}
