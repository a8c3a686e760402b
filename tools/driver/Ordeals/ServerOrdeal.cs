/*
 * Pairs each route with each behaviour, shuffles the pairs by seed and tries the chosen ones in
 * parallel. Each try has its own loopback server, data folder and game, while the honest backend
 * and the redirect target are shared by all. A try wins a level with honest replies, notes the
 * progress, switches the sabotage on, restarts the game and compares, then wins and restarts once
 * more. Faults and exceptions are gathered per case, so that one failure does not stop the others.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Text;
using Velquor.Loopback;

namespace Velquor.Driving;

/// <summary>
/// Points the backend and the content server at a loopback server that misbehaves on one route at a time and answers the
/// others as the local servers would: the game must start in time, keep its progress, win a level and write nothing
/// outside its data folder.
/// </summary>
internal sealed class ServerOrdeal(DriverOptions options)
{
    private const int PlayedToLevel = 3;
    private const string Secret = "ordeal-secret";
    /// <summary>
    /// Four steps up from the data folder, root/a/b/c/game, end in root, so a path that climbs from
    /// there creates root/velquor-escaped, which the scan at the end of a try finds.
    /// </summary>
    private const string Escape = "../../../../velquor-escaped";

    /// <summary>
    /// Leaves room for one reply held back for 25 s, but not for two such waits in a row, which
    /// would take 50 s.
    /// </summary>
    private static readonly TimeSpan LongestStart = TimeSpan.FromSeconds(30);

    /// <summary>
    /// Matched as a part of the request target. "LevelsManifest.json" does not occur in
    /// "LevelsManifestHash.json", so the two can be sabotaged separately.
    /// </summary>
    private static readonly string[] Routes =
    [
        "login/device", "api/configuration", "health/ping", "api/init", "user/me", "level-complete", "boosts-change",
        "setting/update", "event/log", "/country", "/probe", "LevelsManifestHash.json", "LevelsManifest.json",
    ];

    /// <summary>Each behaviour is given the honest reply, and where it is sent.</summary>
    private static readonly Dictionary<string, Func<ServerReply, string, ServerReply>> Behaviours = new()
    {
        ["is dead"] = (_, _) => ServerReply.Reset,
        ["is silent"] = (_, _) => ServerReply.Silence,
        ["is slow"] = (honest, _) => honest with { DelaySeconds = 3 },
        ["is slower than any time-out"] = (honest, _) => honest with { DelaySeconds = 25 },
        ["fails"] = (_, _) => new(500, "<html>Oops</html>") { HeaderLines = ["Content-Type: text/html"] },
        ["lies with the wrong types"] = (_, _) => new(200, """
            {"data":{"configs":7,"accessToken":[],"refreshToken":{},"userProgress":"x","account":[1],"userSetting":5},
             "success":true,"country":{"a":1},"hash":[],"levels":7}
            """),
        ["lies with the right types"] = (_, _) => new(200, $$$"""
            {"data":{"configs":{},"accessToken":"forged","refreshToken":"forged","user":{"id":-1},
             "userProgress":{"boostHints":-5,"boostChecks":2147483647,"levels":["zz1","",null],"levelsRare":[]},
             "account":{"levelsComplete":-3},"userSetting":{"locale":"Klingon","fontSize":"-9"}},
             "success":true,"country":"ZZZZZZZZ","hash":"new",
             "levels":[{"id":"{{{Escape}}}","hash":"1"},{"id":"c004","hash":"2"},{"id":"/etc/velquor-escaped","hash":"3"},null]}
            """),
        ["refuses the signature"] = (_, _) => new(400, """
            {"data":null,"error":{"message":"The signature does not match","code":"api_sig_exception","trace":[]}}
            """),
        ["talks rubbish"] = (_, _) => new(200, [0, 255, 123, 93, 200, 34, 92]),
        ["sends a huge body"] = (honest, _) => honest with { Padding = 256L << 20 },
        ["cuts the reply short"] = (honest, _) => honest with { Missing = 100 },
        ["redirects to another host"] = (_, elsewhere) => new(307) { HeaderLines = [$"Location: {elsewhere}/stolen"] },
        ["gives the wrong content type"] = (honest, _) => honest with
        {
            HeaderLines = ["Content-Type: image/png", "Content-Encoding: gzip"],
        },
    };

    /// <returns>What went wrong.</returns>
    public List<string> Run(int? sample, string? only = null)
    {
        Case[] cases = [.. Routes.SelectMany(route => Behaviours.Keys.Select(behaviour => new Case(route, behaviour)))];
        // Shuffling before the filter and the cut makes a sample spread over routes and
        // behaviours, and the same seed, sample and filter choose the same cases again.
        new Random(options.Seed).Shuffle(cases);
        // The filter looks at the text "route behaviour", so "user/me" takes every behaviour of
        // that route, and "is slow" also takes "is slower than any time-out".
        if (only is not null)
            cases = Array.FindAll(cases, one => one.ToString().Contains(only, StringComparison.Ordinal));
        // Without a sample all the cases are tried, and a sample larger than their number is cut
        // down to it.
        var chosen = cases[..Math.Min(sample ?? cases.Length, cases.Length)];

        using var honest = new HonestServers(options);
        using var elsewhere = new LoopbackServer(_ => new ServerReply(200, "{}"), "127.0.0.2");
        ConcurrentQueue<string> faults = new();
        Parallel.ForEach(chosen, new ParallelOptions { MaxDegreeOfParallelism = Math.Max(Environment.ProcessorCount / 2, 1) }, one =>
        {
            try
            {
                Try(one, honest, elsewhere.Url).ForEach(fault => faults.Enqueue($"{one}: {fault}"));
            }
            catch (Exception failure)
            {
                faults.Enqueue($"{one}: {failure}");
            }
        });

        // Counted only after all cases have ended. The target is shared, so this fault cannot tell
        // which case followed the redirect.
        if (elsewhere.Requests.Count > 0)
            faults.Enqueue($"{elsewhere.Requests.Count} requests followed a redirect to another host");
        Console.WriteLine($"tried {chosen.Length} of {cases.Length} routes and behaviours over a loopback socket");
        // A filter that matches nothing would otherwise look like a passed run.
        if (chosen.Length == 0)
            faults.Enqueue($"no route and behaviour was tried{(only is null ? "" : $" whose name holds '{only}'")}");
        return [.. faults.Order(StringComparer.Ordinal)];
    }

    private List<string> Try(Case one, HonestServers honest, string elsewhere)
    {
        List<string> faults = [];
        // The data folder lies deep in a folder of its own, so that whatever a path in a reply climbs to stays inside it.
        var root = Directory.CreateTempSubdirectory("velquor-servers-").FullName;
        var data = Path.Combine(root, "a", "b", "c", "game");
        try
        {
            // Written by this method and read while the server answers requests, hence the
            // volatile access on both sides.
            var isSabotaged = false;
            using var server = new LoopbackServer(request =>
            {
                // The honest backend handles the request even when its reply is then replaced, so
                // it may have recorded a win whose confirmation the game never receives.
                var reply = honest.Answer(request);
                return Volatile.Read(ref isSabotaged) && request.Target.Contains(one.Route, StringComparison.Ordinal)
                    ? Behaviours[one.Behaviour](reply, elsewhere)
                    : reply;
            });
            // Every address leads to the one server, which tells the routes apart by the request
            // target alone. Only triple braces are filled in; single ones are plain JSON.
            var settings = $$$"""
                {"backend":{"serverUrl":"{{{server.Url}}}","secret":"{{{Secret}}}","countryUrl":"{{{server.Url}}}{{{LocalWeb.CountryPath}}}",
                 "connectivityProbeUrl":"{{{server.Url}}}{{{LocalWeb.ProbePath}}}"},"content":{"serverUrl":"{{{server.Url}}}"}}
                """;

            // A first win against the honest server makes the player known to it, so that the next start loads the progress.
            using var game = Driver.StartBeforeLevel(PlayedToLevel, options with { DataPath = data, Settings = settings, IsRealtime = true });
            game.Options = game.Options with { IsRealtime = false };
            game.WinLevel();
            // Taken after the honest win and before the sabotage, as the measure for all later
            // checks.
            var (level, hints, asked) = (game.ChainLevel, game.Hints, server.Requests.Count);

            Volatile.Write(ref isSabotaged, true);
            game.Options = game.Options with { IsRealtime = true };
            // Real time is on again for this start, because its seconds are held against the
            // limit.
            var started = game.CloseAndReopen().Host.Loop.UnscaledTime;
            if (started > LongestStart.TotalSeconds)
                faults.Add($"the game took {started:0} s to start");
            // The level must be the same, while hints may grow but not shrink. The lying
            // behaviours are excused from the hint check, since a forged reply can itself name a
            // count, such as -5.
            if (game.ChainLevel != level || (game.Hints < hints && !one.Behaviour.StartsWith("lies", StringComparison.Ordinal)))
                faults.Add($"after the start the player is on level {game.ChainLevel} with {game.Hints} hints, not {level} with {hints}");

            game.Options = game.Options with { IsRealtime = false };
            game.WinLevel().CloseAndReopen();
            if (game.ChainLevel <= level)
                faults.Add($"after a win and a restart the player is on level {game.ChainLevel}, not past {level}");
            // Without a request since the sabotage began, the case would have tested nothing.
            if (server.Requests.Count == asked)
                faults.Add("the game never asked the server again");
            game.Host.Close();
        }
        finally
        {
            // The game and the server are disposed by now, as their scope ends with the try block.
            // Entries below the data folder pass, and so do its parents, such as root/a/b, because
            // the data path begins with them; root/velquor-escaped fits neither test and is
            // reported.
            faults.AddRange(Directory.GetFileSystemEntries(root, "*", SearchOption.AllDirectories)
                .Where(entry => !entry.StartsWith(data, StringComparison.Ordinal) && !data.StartsWith(entry, StringComparison.Ordinal))
                .Select(entry => $"{Path.GetRelativePath(root, entry)} was written outside the data folder"));
            Directory.Delete(root, recursive: true);
        }

        return faults;
    }

    private sealed record Case(string Route, string Behaviour)
    {
        /// <summary>
        /// This text is both what the filter searches and what each fault of the case begins with.
        /// </summary>
        public override string ToString() => $"{Route} {Behaviour}";
    }

    /// <summary>The local backend and content server, answering over a socket what they would answer inside the game.</summary>
    private sealed class HonestServers : IDisposable
    {
        private readonly string folder = Directory.CreateTempSubdirectory("velquor-server-").FullName;
        private readonly HeadlessHost host;
        private readonly LocalBackend backend;

        public HonestServers(DriverOptions options)
        {
            var settings = $$$"""{"backend":{"serverUrl":"http://127.0.0.1:1","secret":"{{{Secret}}}"}}""";
            host = new HeadlessHost(new HostOptions { Settings = new Settings(settings) }, folder);
            // Loads the preset that the tested games are given too, so that the honest replies
            // come from the same configuration.
            backend = host.Compose(builder => builder.RegisterModule(new PlatformModule(Preset.Load(options.Preset))))
                .Resolve<LocalBackend>();
        }

        public ServerReply Answer(ServerRequest request)
        {
            // The query is cut off and escapes are decoded before the path is compared, so
            // "/a%20b?x=1" becomes "/a b".
            var path = Uri.UnescapeDataString(request.Target.Split('?')[0]);
            var reply = path.StartsWith("/velquor/locale/", StringComparison.Ordinal) || path is LocalWeb.CountryPath or LocalWeb.ProbePath
                ? LocalWeb.Answer(path)
                : backend.Answer(new LocalRequest(path, request.Token, request.Body));
            // A behaviour that sets header lines replaces this whole list, so the JSON content
            // type is gone from its reply.
            return new ServerReply((int)reply.Status, Encoding.UTF8.GetBytes(reply.Body)) { HeaderLines = ["Content-Type: application/json"] };
        }

        public void Dispose()
        {
            // The host works in this folder, so it is disposed before the folder is deleted.
            host.Dispose();
            Directory.Delete(folder, recursive: true);
        }
    }
}
