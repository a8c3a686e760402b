/*
 * Checks that the scripted tutorial copes with a first level whose text and clues differ from the
 * shipped ones. Level builds the JSON of such a level, Serve registers an HTTP handler that offers
 * it, and ContentServer answers the game's requests from it. The test starts with the level on
 * offer, then reopens the game with the locale content unreachable, so the second half depends on
 * what the first stored. The id c001 ties the level, the manifest entry and the served path
 * together and must stay the same in all three.
 */
using System.Net;
using System.Text;
using System.Text.Json.Nodes;

namespace Velquor.Game.Tests.Tutorial;

/// <summary>The scripted tutorial on a first level that the content server has replaced.</summary>
public sealed class ReplacedFirstLevelTests
{
    public static TheoryData<LocaleCode, string, string[]> Levels => new()
    {
        // The shipped script's clue and cell are not there: the first open clue and cell stand in for them.
        { LocaleCode.EN, "A cat sat on our mat.", ["CAT", "SOUR", "TRAM", "NOT"] },
        { LocaleCode.DE, "Das Haus ist rot.", ["HAUS", "ROT", "DAS", "IST"] },
        { LocaleCode.RU, "Мама мыла раму.", ["МАМА", "МЫЛО", "РАМА"] },
        { LocaleCode.FR, "Le café est prêt.", ["CAFÉ", "PRÊT", "LES", "TE"] },

        // Too few clues for every step, and letters of the quote that no clue holds: the player finishes alone.
        { LocaleCode.EN, "Zebras run far.", ["RUN", "FAR"] },
        { LocaleCode.ES, "Hola, amigo mío.", ["HOLA"] },
    };

    [Theory]
    [MemberData(nameof(Levels))]
    public void The_tutorial_leads_through_a_new_first_level_at_every_start_and_the_game_goes_on_from_it(LocaleCode language, string quote, string[] clues)
    {
        var level = Level(language, quote, clues);
        using var game = Driver.Start(new() { Language = language, Overrides = builder => Serve(builder, language, level) });

        // The phrase equals the quote of this test, which shows that the served level is in use
        // before the tutorial begins.
        Assert.Equal(quote.ToUpperInvariant(), PhraseOf(game));

        // Closed at the second step, it starts again with the content server gone, on the level that it has stored.
        game.Tap("Button.Continue").FollowPointer().Wait(0.5);
        // The options must change before the game is reopened, as the reopened game is the one
        // that has to meet the unreachable server.
        game.Options = game.Options with { Overrides = builder => Serve(builder, language, level: null) };
        game.CloseAndReopen().Tap("Button.Continue");
        Assert.Equal(quote.ToUpperInvariant(), PhraseOf(game));
        // Ends after 40 clicks, on a win, or when neither a pointer nor a win turns up within the
        // limit of 5. The last case is expected when the script runs out of steps before the level
        // is solved.
        for (var click = 0; click < 40 && game.TryWaitUntil(() => game.PointedAt() is not null || game.Wins.Count > 0, 5); click++)
        {
            // The wait also succeeds on a win, and then there may be no pointer left to follow.
            if (game.Wins.Count > 0)
                break;
            game.FollowPointer();
        }

        // Plays out whatever the script left open; after a win in the loop the condition already
        // holds.
        game.PlayUntil(() => game.Wins.Count > 0);
        Assert.Equal(2, game.EnterLevel().ChainLevel);
        Assert.Empty(game.Host.Log.Errors);
    }

    /// <summary>
    /// With no current task this gives an empty text, so a comparison with a quote fails as an
    /// ordinary assertion and not as a null reference.
    /// </summary>
    private static string PhraseOf(Driver game) => game.Resolve<IPlayerProfile>().PlayerProfileInfo.CurrentTask?.PhraseSymbolList ?? "";

    private static string Level(LocaleCode language, string quote, string[] clues)
    {
        // A JsonNode can have only one parent, so every element is a fresh node and each property
        // below calls this for an array of its own.
        static JsonArray Zeros(int count) => [.. Enumerable.Range(0, count).Select(_ => (JsonNode?)0)];
        // The settings of a quote word count its letters only: "mat." gets three zeros, not four.
        // Clues hold nothing but letters, so their full length serves.
        var quoteWords = quote.Split(' ');
        return new JsonObject
        {
            ["Copyright"] = "A thought",
            ["FullPhrase"] = quote,
            ["Id"] = "c001",
            ["CategoryId"] = "nature",
            ["Locale"] = (int)language,
            ["PhraseSymbolList"] = quote.ToUpperInvariant(),
            ["PhraseSymbolNumbers"] = new JsonArray(),
            ["PhraseWordsSettings"] = new JsonArray([.. quoteWords.Select(word => new JsonObject
            {
                ["OpenLettersPriorityList"] = Zeros(word.Count(char.IsLetter)),
                ["Locks"] = Zeros(word.Count(char.IsLetter)),
            })]),
            ["Words"] = new JsonArray([.. clues.Select(clue => new JsonObject
            {
                ["Description"] = $"The word {clue}",
                ["WordSymbolList"] = clue,
                ["OpenLettersPriorityList"] = Zeros(clue.Length),
                ["Locks"] = Zeros(clue.Length),
                ["WordSymbolNumbers"] = new JsonArray(),
                ["Color"] = "",
                ["SecretCiphers"] = Zeros(clue.Length),
                ["ForcedOpenCipher"] = Zeros(clue.Length),
            })]),
            ["LevelSettings"] = new JsonObject { ["IsHiddenCiphersOn"] = true, ["NumStages"] = 1 },
        }.ToJsonString();
    }

    /// <summary>The content server offers what the game ships, but with a first level of its own.</summary>
    private static void Serve(ContainerBuilder builder, LocaleCode language, string? level)
    {
        var folder = $"/velquor/locale/{language}/";
        var shipped = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "assets", "VelquorGameContent", $"{language}", "FilesManifest.json"));
        var manifest = JsonNode.Parse(shipped)!;
        // The entry's hash no longer equals the shipped one, which marks the level as changed.
        manifest["levels"]!.AsArray().First(entry => (string?)entry!["id"] == "c001")!["hash"] = "replaced";
        // Keys are absolute paths, as the handler looks up the path of the request. The empty text
        // for a missing level is not sent, because the whole dictionary is then withheld.
        Dictionary<string, string> served = new()
        {
            [folder + "LevelsManifestHash.json"] = """{"hash":"replaced"}""",
            [folder + "LevelsManifest.json"] = manifest.ToJsonString(),
            [folder + "c001.json"] = level ?? "",
        };
        // A null level turns into a null dictionary, which the handler takes as an unreachable
        // server. The backend is passed on as a Lazy, so registering the handler does not create
        // it.
        builder.Register((Lazy<LocalBackend> backend) => new ContentServer(level is null ? null : served, new(new OutsideWorldHandler(backend))))
            .As<HttpMessageHandler>().SingleInstance();
    }

    /// <summary>Without files of its own, it is a content server that cannot be reached.</summary>
    private sealed class ContentServer(Dictionary<string, string>? served, HttpMessageInvoker local) : HttpMessageHandler
    {
        /// <summary>
        /// Tries three answers in turn: a refusal for locale paths when there is nothing to serve,
        /// a body from the dictionary, and the local handler for the rest. With a dictionary,
        /// locale files that it lacks also go to the local handler.
        /// </summary>
        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
        {
            var path = request.RequestUri!.AbsolutePath;
            // The failure comes as a faulted task, so the caller meets it on awaiting, as with a
            // real connection.
            if (served is null && path.StartsWith("/velquor/locale/", StringComparison.Ordinal))
                return Task.FromException<HttpResponseMessage>(new HttpRequestException("Connection refused"));

            return served?.GetValueOrDefault(path) is { } body
                ? Task.FromResult(new HttpResponseMessage(HttpStatusCode.OK) { Content = new ByteArrayContent(Encoding.UTF8.GetBytes(body)) })
                : local.SendAsync(request, cancellationToken);
        }
    }
}
