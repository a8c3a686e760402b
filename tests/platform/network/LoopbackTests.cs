/*
 * Runs the game's client against a LoopbackServer, so that requests cross real sockets and the
 * actual HTTP transports. Theories with an engineTransport flag repeat the same scenario on both
 * transports. The server's Answer decides each reply, and its Requests queue shows afterwards what
 * really arrived. The tests cover a full session, headers, compression, cookies, redirects and
 * broken servers.
 */
using System.IO.Compression;

namespace Velquor.Tests.Platform;

public sealed class LoopbackTests
{
    private static readonly ServerReply LoggedIn = ServerReply.Data("""{"accessToken":"token","refreshToken":"refresh"}""");

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Both_transports_log_in_renew_sync_and_delete_over_real_sockets(bool engineTransport)
    {
        using var server = new LoopbackServer(_ => ServerReply.Reset);
        // A second client lends its LocalBackend to the server. It needs the server's address
        // first, so the server starts with a Reset answer that is replaced before the tested
        // client sends anything.
        using var remote = new Client(server.BackendSettings());
        var backend = remote.Get<LocalBackend>();
        server.Answer = request =>
        {
            var reply = backend.Answer(new LocalRequest(request.Target, request.Token, request.Body));
            return new ServerReply((int)reply.Status, reply.Body);
        };
        // [..^1] cuts the closing brace off the backend settings, so that an http section can be
        // appended to the same JSON object.
        using var client = new Client(
            server.BackendSettings()[..^1] + $$$""","http":{"forceUsingEngineHttpService":{{{(engineTransport ? "true" : "false")}}}}}""");
        Assert.Equal(engineTransport, client.Get<IHttpRequestService>() is HttpService);

        Assert.True(client.LogIn());
        // Only the backend's clock moves, so the client still holds a token that has expired over
        // there. The next post succeeds only by renewing it, which the single refresh-token
        // request below confirms.
        remote.Host.WallClock.Advance(LoginSessions.AccessLifetime);
        Assert.NotNull(client.Post("api/configuration")["configs"]);
        client.Post("api/progress/level-complete", """ "levels":[{"id":"ёж","isRare":false}] """);
        Assert.Equal("ёж", (string?)client.Post("api/init")["userProgress"]!["levels"]![0]);
        Assert.Equal(GdprStatus.Completed, client.Finish(client.Get<ConsentCleanerService>().CleanGdprData()));

        Assert.Single(server.Requests, request => request.Is("api/secure/refresh-token"));
        Assert.Empty(client.Post("api/init")["userProgress"]!["levels"]!.AsArray());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_token_is_one_header_value_on_both_transports(bool engineTransport)
    {
        // Split at its commas, this token would read as further headers, X-Injected: yes and a
        // foreign Host. It must arrive whole, as one value.
        const string Token = "abc,X-Injected,yes,Host,evil.example";
        using var server = new LoopbackServer(request => request.Is("login/device")
            ? ServerReply.Data($$"""{"accessToken":"{{Token}}","refreshToken":"refresh"}""")
            : ServerReply.Data("{}"));
        using var client = new Client(
            server.BackendSettings()[..^1] + $$$""","http":{"forceUsingEngineHttpService":{{{(engineTransport ? "true" : "false")}}}}}""");

        Assert.True(client.LogIn());
        Assert.True(client.TryPost("api/init").IsSuccess);

        var request = server.Requests.Last();
        Assert.Equal(Token, request.Token);
        Assert.False(request.Headers.ContainsKey("X-Injected"));
        Assert.StartsWith("127.0.0.1", request.Headers["Host"]);
    }

    [Fact]
    public void Replies_are_unpacked_but_cookies_and_redirects_are_ignored()
    {
        using var packed = new MemoryStream();
        // The inner block closes the gzip stream before packed is read, because the last
        // compressed bytes are written only then. ToArray still works on the closed MemoryStream.
        using (var gzip = new GZipStream(packed, CompressionLevel.Fastest))
            gzip.Write(LoggedIn.Body);
        using var server = new LoopbackServer(request => request.Is("login/device")
            ? new ServerReply(200, packed.ToArray()) { HeaderLines = ["Content-Encoding: gzip", "Set-Cookie: seen=1; Path=/"] }
            : new ServerReply(307) { HeaderLines = ["Location: /elsewhere"] });
        using var client = new Client(server.BackendSettings());

        Assert.True(client.LogIn());
        Assert.False(client.TryPost("api/init").IsSuccess);

        // Exactly two requests, the login without a token and then the init with one, show that
        // the 307 was not followed.
        Assert.Equal(["", "token"], server.Requests.Select(request => request.Token));
        Assert.DoesNotContain(server.Requests, request => request.Headers.ContainsKey("Cookie"));
    }

    [Theory]
    [InlineData("dead")]
    [InlineData("silent")]
    [InlineData("resetting")]
    [InlineData("rubbish")]
    [InlineData("false gzip")]
    [InlineData("endless")]
    public void A_broken_server_fails_the_login_within_its_time_out(string fault)
    {
        // "dead" never reaches this switch, as its server is disposed before the login. "endless"
        // stays valid JSON, padded with spaces to more than MostReplyBytes, so only its size can
        // fail it.
        using var server = new LoopbackServer(_ => fault switch
        {
            "silent" => ServerReply.Silence,
            "rubbish" => new ServerReply(200, [0xFF, 0x00, 0x7B]),
            "false gzip" => LoggedIn with { HeaderLines = ["Content-Encoding: gzip"] },
            "endless" => LoggedIn with { Body = [.. LoggedIn.Body, .. Enumerable.Repeat((byte)' ', NetworkModule.MostReplyBytes)] },
            _ => ServerReply.Reset,
        });
        using var client = new Client(server.BackendSettings());
        if (fault == "dead")
            server.Dispose();

        Assert.False(client.LogIn());
        Assert.InRange(client.Host.Loop.UnscaledTime, 0, 5.1);
    }
}
