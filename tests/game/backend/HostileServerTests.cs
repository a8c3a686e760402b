/*
 * Plays whole games through Driver while their servers misbehave, and checks that progress, hints
 * and play survive. Some tests disturb a single route inside the process: Sabotage registers a
 * Saboteur as the HTTP handler, which sends matching requests to a scripted reply and the others
 * to the local backend. The rest point the settings at a LoopbackServer, so that real sockets and
 * real waits are involved. A disturbance is put into the game's options first and takes hold when
 * the game is opened again.
 */
using System.Net;
using Velquor.Tests;

namespace Velquor.Game.Tests.Backend;

/// <summary>The whole game against servers that are dead, slow, lying or hostile.</summary>
public sealed class HostileServerTests
{
    /// <summary>
    /// Climbs four folders before its last segment. A game that used a served id as a file name
    /// unchecked would write outside its own folder, and AssertNothingEscaped looks for that last
    /// segment.
    /// </summary>
    private const string Escape = "../../../../velquor-escaped";

    /// <summary>
    /// The socket test picks replies by key and the route test runs through the values, so a new
    /// entry joins the route test by itself but needs its own InlineData line for the socket test.
    /// </summary>
    private static readonly Dictionary<string, ServerReply> Misbehaviour = new()
    {
        ["resets"] = ServerReply.Reset,
        ["is silent"] = ServerReply.Silence,
        ["fails"] = new(500, "<html>Oops</html>"),
        ["talks rubbish"] = new(200, [0, 255, 123, 93, 200]),
        ["says nothing"] = ServerReply.Data("null"),
        ["is late with the wrong types"] = ServerReply.Data("""{"configs":7,"tokens":[],"user_progress":"x"}""") with { DelaySeconds = 7 },
        ["names paths"] = new(200, $$"""{"hash":"new","levels":[{"id":"{{Escape}}","hash":"1"},{"id":"c004","hash":"2"},null]}"""),
    };

    [Theory]
    [InlineData("login/device")]
    [InlineData("configuration")]
    [InlineData("health/ping")]
    [InlineData("api/init")]
    [InlineData("user/me")]
    [InlineData("level-complete")]
    [InlineData("boosts-change")]
    [InlineData("setting/update")]
    [InlineData("event/log")]
    [InlineData("country")]
    [InlineData("velquor/locale")]
    public void Whatever_one_route_does_play_goes_on_and_nothing_is_lost(string route)
    {
        using var game = Driver.StartBeforeLevel(3);
        foreach (var reply in Misbehaviour.Values)
        {
            // Taken anew for each reply, because the same game goes on through the whole table and
            // has moved up a level since the last one.
            var (level, hints) = (game.ChainLevel, game.Hints);
            game.Options = game.Options with { Overrides = builder => Sabotage(builder, route, reply) };

            game.CloseAndReopen();
            Assert.Equal((level, hints), (game.ChainLevel, game.Hints));
            // Winning a level under the disturbance shows that play goes on. The wait of 10 then
            // outlasts the reply that comes 7 seconds late, so that it lands in this round and not
            // in the next.
            game.PlayUntil(() => game.ChainLevel > level).Wait(10);
        }

        AssertNothingEscaped(game);
    }

    [Theory]
    [InlineData("is dead")]
    [InlineData("resets")]
    [InlineData("is silent")]
    [InlineData("talks rubbish")]
    [InlineData("names paths")]
    public void Over_real_sockets_the_game_starts_in_time_and_a_level_is_won_when_the_server(string behaviour)
    {
        // The reply is looked up only when a request arrives. "is dead" has no entry in the table,
        // which does no harm because that server is disposed of before the game starts; its Url is
        // still read afterwards, and the using disposes of it a second time.
        using var server = new LoopbackServer(_ => Misbehaviour[behaviour]);
        if (behaviour == "is dead")
            server.Dispose();
        var settings = $$$"""{"backend":{"serverUrl":"{{{server.Url}}}","secret":"s"},"content":{"serverUrl":"{{{server.Url}}}"}}""";

        using var game = Driver.StartBeforeLevel(3, new() { Settings = settings, IsRealtime = true });
        Assert.InRange(game.Host.Loop.UnscaledTime, 0, 20);
        // Real time matters only while the start waits for sockets; the level itself is then
        // played on the simulated clock.
        game.Options = game.Options with { IsRealtime = false };

        Assert.Equal(["c003"], game.WinLevel().Wins);
        // Proves that the game really met the server, since a game that never called it would pass
        // the other checks too.
        Assert.Equal(behaviour != "is dead", server.Requests.Count > 0);
        AssertNothingEscaped(game);
    }

    /// <remarks>
    /// The backend is given a second to answer the login, and the content server's first probe half a second: the only
    /// waits that a start has for them.
    /// </remarks>
    [Theory]
    [InlineData(false, 1.5)]
    [InlineData(true, 2.0)]
    public void Servers_elsewhere_that_never_answer_hold_back_neither_the_first_screen_nor_play(bool content, double longerStart)
    {
        using var server = new LoopbackServer(_ => ServerReply.Silence);
        var settings = $$$"""{"backend":{"serverUrl":"{{{server.Url}}}","secret":"s"},"content":{"serverUrl":"{{{(content ? server.Url : "")}}}"}}""";
        using var offline = Driver.Start();
        using var silent = Driver.Start(new() { Settings = settings });
        // The offline game gives the measure, so only the extra waiting is judged. The allowance
        // is half a second above the waits themselves: 1 + 0.5 = 1.5 with a silent backend, and 1
        // + 0.5 + 0.5 = 2.0 when the content server is silent as well.
        var (offlineStart, silentStart) = (offline.Host.Loop.UnscaledTime, silent.Host.Loop.UnscaledTime);
        Assert.InRange(silentStart, 0, offlineStart + longerStart);

        offline.PlayLevels(2);
        silent.PlayLevels(2);

        Assert.InRange(silent.Host.Loop.UnscaledTime - silentStart, 0, offline.Host.Loop.UnscaledTime - offlineStart + 1);
        Assert.NotEmpty(server.Requests);
    }

    [Theory]
    [InlineData("a quote of 200,000 letters")]
    [InlineData("41 clues")]
    [InlineData("a cipher number of two billion")]
    public void A_served_level_beyond_what_a_board_can_hold_is_set_aside_and_the_shipped_one_is_won(string excess)
    {
        var letters = new string('A', 200_000);
        // The quote of 200,000 letters falls to the last arm. Two billion is below 2147483647, so
        // it still reads as an int and has to be refused as a cipher number, not as broken JSON.
        var level = excess switch
        {
            "41 clues" => $$"""{"Id":"c004","PhraseSymbolList":"OWLS","Words":[{{string.Join(',', Enumerable.Repeat("""{"WordSymbolList":"SLOW"}""", 41))}}]}""",
            "a cipher number of two billion" =>
                """{"Id":"c004","PhraseSymbolList":"OWLS","PhraseSymbolNumbers":[1,2,3,2000000000],"Words":[{"WordSymbolList":"SLOW","WordSymbolNumbers":[1,2,3,4]}]}""",
            _ => $$"""{"Id":"c004","PhraseSymbolList":"{{letters}}","Words":[{"WordSymbolList":"SLOW"}]}""",
        };
        using var game = Driver.StartBeforeLevel(4);
        // Remembered before the changed level is served, because afterwards only this text tells
        // the shipped level from the served one: both have the id c004.
        var (shipped, hints) = (game.CurrentLevel!.PhraseSymbolList, game.Hints);
        game.Options = game.Options with { Overrides = builder => Sabotage(builder, "velquor/locale", Changed("c004", level)) };

        game.CloseAndReopen().EnterLevel();
        Assert.Equal((shipped, hints), (game.CurrentLevel!.PhraseSymbolList, game.Hints));
        Assert.Equal(["c004"], game.WinLevel().Wins);
        Assert.True(game.CloseAndReopen().HasWon("c004"));
    }

    // A content server on which one level has changed.
    private static Func<ServerRequest, ServerReply> Changed(string id, string level) => request =>
        request.Is("LevelsManifestHash.json") ? new(200, """{"hash":"changed"}""")
        : request.Is("LevelsManifest.json") ? new(200, $$"""{"levels":[{"id":"{{id}}","hash":"changed"}]}""")
        : request.Is($"{id}.json") ? new(200, level)
        : ServerReply.Reset;

    [Fact]
    public void A_backend_elsewhere_that_answers_is_waited_for_so_that_what_it_serves_applies_to_this_start()
    {
        var folder = Directory.CreateTempSubdirectory("velquor-backend-").FullName;
        try
        {
            using var host = new HeadlessHost(new HostOptions { Settings = new Settings("""{"backend":{"serverUrl":"http://127.0.0.1:1","secret":"test-secret"}}""") }, folder);
            var backend = host.Compose(builder => builder.RegisterModule(new PlatformModule())).Resolve<LocalBackend>();
            using var server = new LoopbackServer(request =>
            {
                // Requests can reach the loopback server side by side, and the lock lets the
                // backend answer them one at a time.
                lock (backend)
                {
                    // The backend is given the bare path: "a/b?c=1" becomes "a/b".
                    var reply = backend.Answer(new LocalRequest(request.Target.Split('?')[0], request.Token, request.Body));
                    return new ServerReply((int)reply.Status, reply.Body);
                }
            });

            // Cuts the closing brace off the backend's settings, appends a content section and
            // closes the object again. This holds only while BackendSettings ends in that brace.
            var options = new DriverOptions { Settings = server.BackendSettings()[..^1] + ""","content":{"serverUrl":""}}""", IsRealtime = true };

            // The first start in a process also compiles the whole road to the server, which on a busy machine alone can
            // outlast the patience given to a server; the start that counts is a player's, whose game is compiled already.
            Driver.Start(options).Dispose();
            // Requests of the warming start are skipped below, so that the configuration must have
            // been asked for by the second start.
            var earlier = server.Requests.Count;
            using var game = Driver.Start(options);

            Assert.False(game.Resolve<BackgroundLoadingProvider>().IsBackgroundLoading);
            Assert.Contains(server.Requests.Skip(earlier), request => request.Is("api/configuration"));
        }
        finally
        {
            // The using variables live inside the try, so game, server and host are disposed of,
            // in that order, before their folder is deleted.
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// Looks beside the data folder for files and folders alike; the trailing star also catches the
    /// name with an ending such as ".json".
    /// </summary>
    private static void AssertNothingEscaped(Driver game) =>
        Assert.Empty(Directory.GetFileSystemEntries(Path.GetDirectoryName(game.DataPath)!, $"{Path.GetFileName(Escape)}*"));

    private static void Sabotage(ContainerBuilder builder, string route, ServerReply reply) => Sabotage(builder, route, _ => reply);

    /// <summary>
    /// The local backend comes in a Lazy, so that building the handler does not yet build the
    /// backend. The single instance keeps one scripted server for the whole life of the game.
    /// </summary>
    private static void Sabotage(ContainerBuilder builder, string route, Func<ServerRequest, ServerReply> answer) => builder
        .Register((IClock clock, Lazy<LocalBackend> backend) => new Saboteur(
            route, new(new ScriptedServer(clock) { Answer = answer }), new(new OutsideWorldHandler(backend))))
        .As<HttpMessageHandler>()
        .SingleInstance();

    private sealed class Saboteur(string route, HttpMessageInvoker bad, HttpMessageInvoker good) : HttpMessageHandler
    {
        /// <summary>
        /// A handler's own SendAsync is protected, so both targets are wrapped in an
        /// HttpMessageInvoker to be callable from here.
        /// </summary>
        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken) =>
            (IsSabotaged(request) ? bad : good).SendAsync(request, cancellationToken);

        /// <summary>
        /// A synchronous call on the sabotaged route gets a plain 502 at once, whatever reply the
        /// test chose, so a silent or late reply cannot block the calling thread.
        /// </summary>
        protected override HttpResponseMessage Send(HttpRequestMessage request, CancellationToken cancellationToken) =>
            IsSabotaged(request) ? new HttpResponseMessage(HttpStatusCode.BadGateway) : good.Send(request, cancellationToken);

        /// <summary>
        /// Matches part of the path, with case and without the query, so "configuration" also
        /// covers "api/configuration".
        /// </summary>
        private bool IsSabotaged(HttpRequestMessage request) => request.RequestUri!.AbsolutePath.Contains(route, StringComparison.Ordinal);
    }
}
