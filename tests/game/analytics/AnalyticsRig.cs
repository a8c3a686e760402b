/*
 * Runs the analytics services in a headless host for tests that check what Firebase and the
 * backend receive. A test builds the rig, may set Task, and calls Start before it sends events;
 * LogIn adds an authorised user. Unless real requests are asked for, the rig is itself the HTTP
 * service: it answers each upload according to IsBackendDown and Refusal, and stores the accepted
 * ones in Uploads. Events and UploadedEvents turn both sides into lines of text that can be
 * compared.
 */
using System.Text.Json.Nodes;

namespace Velquor.Game.Tests;

/// <summary>The real senders, sinks and pipeline over the local SDKs, with a level and a backend that the test controls.</summary>
internal sealed class AnalyticsRig : ICurrentLevel, IAuthorizedHttpRequestService, IDisposable
{
    private readonly Context context;

    /// <param name="realRequests">Sends uploads down the real road instead of collecting them in <see cref="Uploads"/>.</param>
    public AnalyticsRig(string configs = "{}", string? settings = null, string? dataPath = null, bool realRequests = false)
    {
        Host = new HeadlessHost(new HostOptions { Settings = new Settings(settings), Seed = 1 }, dataPath);
        context = Host.Compose(builder =>
        {
            builder.RegisterModule(new PlatformModule()).RegisterModule<BackendModulesInstaller>();
            builder.RegisterModule<ApplicationEventSystemInstaller>().RegisterModule<AnalyticsModulesInstaller>();
            builder.RegisterModule<ConsentServiceInstaller>().RegisterModule<LocalNotificationsServiceInstaller>();
            builder.RegisterModule<AnalyticsInstaller>().RegisterModule<LocalizationInstaller>();
            new FixedConfigs(configs).Bind(builder);
            builder.Bind<NotificationPayloadFactory>();
            builder.Construct<NoPrompt>().As<ILanguageChangePrompt>();
            // Facts is set by its property initializer, which runs before the constructor body, so
            // it is ready here.
            builder.RegisterInstance(Facts).As<ILevelFacts>();
            builder.RegisterInstance<ICurrentLevel>(this).ExternallyOwned();
            // Registered after the backend module, so that uploads come to the rig. With
            // realRequests the module's own service stays in place.
            if (!realRequests)
                builder.RegisterInstance<IAuthorizedHttpRequestService>(this).ExternallyOwned();
        }).Start();
    }

    public HeadlessHost Host { get; }

    public FixedLevelFacts Facts { get; } = new();

    /// <summary>
    /// The rig is the ICurrentLevel that the services see. An object initializer sets this after
    /// composition but before Start, and null means that no level is open.
    /// </summary>
    public VelquorTask? Task { get; set; }

    public bool IsBackendDown { get; set; }

    /// <summary>The HTTP status with which the backend refuses an upload, given the upload's event names; 0 accepts it.</summary>
    public Func<IReadOnlyList<string>, int> Refusal { get; set; } = _ => 0;

    /// <summary>Every upload that reached the backend, accepted or not.</summary>
    public int Attempts { get; private set; }

    /// <summary>The events of each upload that the backend accepted.</summary>
    public List<JsonArray> Uploads { get; } = [];

    public IEnumerable<string> UploadedNames => Uploads.SelectMany(events => events).Select(each => (string)each!["event_name"]!);

    public AnalyticsServiceProvider Provider => Get<AnalyticsServiceProvider>();

    /// <summary>
    /// Builds a level that events name as Owls/17, from the category's name and the level's id.
    /// Each clue becomes one word with the same description.
    /// </summary>
    public static VelquorTask Level(string quote, params string[] clues) => new(
        new LevelDto
        {
            Id = "17",
            PhraseSymbolList = quote,
            Words = [.. clues.Select(clue => new WordDto { WordSymbolList = clue, Description = "A definition" })],
        },
        new VelquorCategory(new CategoryDto { Id = "owls" }, null) { Name = "Owls" },
        LevelType.Basic,
        isTutorial: false);

    public T Get<T>() where T : notnull => context.Resolve<T>();

    public AnalyticsRig Start()
    {
        Get<ByteBrewInitializationService>().Initialize();
        // The 4 comes back as session_id=4 at the end of each uploaded event, so tests that
        // compare uploads depend on it.
        Get<IInHouseAnalyticsInitializer>().Initialize(new BaseParams("af-id", 4));
        Provider.Init();
        return this;
    }

    public AnalyticsRig LogIn(params UserInfo[] accounts)
    {
        var user = Get<IUserUpdateService>();
        user.UpdateToken(TokenPair.CreateTokenPair("access", "refresh"));
        user.UpdateAccounts(accounts);
        // Comes last, so whatever reacts to the authorisation finds the token and the accounts in
        // place.
        user.SetAuthorized();
        return this;
    }

    /// <summary>The arguments of the recorded calls of one kind.</summary>
    public List<JsonNode> Calls(string sdk, string call) => RecordedCalls.To(Get<CallRecorder>(), sdk, call);

    /// <summary>What Firebase received, each event as "name key=value key=value".</summary>
    public List<string> Events() => Calls("Firebase", "LogEvent").ConvertAll(call => Line(call["name"], call["parameters"]));

    /// <summary>What the backend accepted, in the form of <see cref="Events"/>.</summary>
    public IEnumerable<string> UploadedEvents() =>
        Uploads.SelectMany(events => events).Select(each => Line(each!["event_name"], JsonNode.Parse((string)each["event_value"]!)));

    public void Dispose() => Host.Dispose();

    Task<HttpResponse<T>> IAuthorizedHttpRequestService.Request<T>(Func<HttpRequest> buildRequest, CancellationToken cancellationToken) =>
        throw new NotSupportedException("Uploads do not read the reply.");

    async Task<HttpResponse<string>> IAuthorizedHttpRequestService.Request(
        Func<HttpRequest> buildRequest, CancellationToken cancellationToken)
    {
        // The body is read before the delay, but IsBackendDown and Refusal are consulted after it,
        // so a test can change the answer while an upload is on its way. A cancel during the delay
        // leaves no trace in Attempts or Uploads.
        var body = JsonNode.Parse(buildRequest().RequestParams.Content)!;
        await Host.Loop.Delay(0.1, cancellationToken);
        // A backend that is down was never reached, so the upload does not count as an attempt.
        if (IsBackendDown)
            return HttpResponse.Failure<string>(ErrorType.NoResponseError, "down");

        Attempts++;
        var events = body["request_data"]!["events"]!.AsArray();
        // Any status above 0 refuses. With 500, say, Attempts grows by one, Uploads stays as it
        // was and the caller gets a failure with StatusCode 500.
        if (Refusal([.. events.Select(each => (string)each!["event_name"]!)]) is > 0 and var status)
            return HttpResponse.Failure<string>(ErrorType.WebRequestError, "{}") with { StatusCode = status };

        Uploads.Add(events);
        return HttpResponse.Success("");
    }

    /// <summary>
    /// Puts the name before the pairs and keeps the parameters in their order, so a comparison also
    /// checks that order. A name of "a" with {"b":1,"c":null} gives "a b=1 c=". Missing parameters
    /// throw.
    /// </summary>
    private static string Line(JsonNode? name, JsonNode? parameters) =>
        string.Join(' ', parameters!.AsObject().Select(pair => $"{pair.Key}={pair.Value}").Prepend((string?)name));

    private sealed class NoPrompt : ILanguageChangePrompt
    {
        public void Preload()
        {
        }

        public void Show()
        {
        }
    }
}

/// <summary>
/// Holds fixed answers that the expected event lines are written against: HintCount appears as
/// hint_amount=7 and WinStreak as winstreak=3 time_to_end=60. Changing a value here means changing
/// those lines too.
/// </summary>
internal sealed class FixedLevelFacts : ILevelFacts
{
    public LocaleCode Locale => LocaleCode.DE;
    public bool HasContentEnded => false;
    public bool IsRandomLevelForced => true;
    public bool IsHard => true;
    public int FontSize => 2;
    public string DailyGoalsBalance => "easy";
    public string LevelType => "standard";
    public string LevelMode => "Mistakes";
    public (int Wins, int SecondsLeft) WinStreak => (3, 60);
    public float? TapZoneScale => null;
    public bool IsCipherRegenerated => false;
    public bool IsOpenLettersAvailable => true;
    /// <summary>
    /// A count of 0 is expected in the finish event as open_letters_count=null, not as 0.
    /// </summary>
    public (int Count, string Json) OpenedLetters => (0, "{}");
    /// <summary>
    /// Off while open letters are on, which lets one test see both a silent feature and a reporting
    /// one.
    /// </summary>
    public bool IsLockersAvailable => false;
    public bool IsAnyLockAvailable => false;
    public (int Lock1Count, int Lock2Count, string Json) LockedLetters => (1, 2, "{}");
    /// <summary>
    /// The negative count must reach the events as copy_amount=0.
    /// </summary>
    public int CopyCount => -1;
    public int HintCount => 7;
    public int LivesCount => 5;

    public IEnumerable<int> CollectWordErrors() => [0, 2, 1];
}
