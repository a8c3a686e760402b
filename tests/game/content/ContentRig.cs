/*
 * Runs the content services against a folder of built-in files and a server held in memory. The
 * rig is itself the HTTP handler and also plays the reachability check and the prompts, so a test
 * steers them through its properties. Include writes built-in files and Serve fills the server,
 * both keeping the manifests in step; Reinit then makes the level provider load. Restart composes
 * fresh services over the same host, files and preferences. When an address of a real server is
 * given, requests go there instead and waiting is counted in real time.
 */
using System.Net;
using System.Text;
using System.Text.Json.Nodes;

namespace Velquor.Game.Tests.Content;

/// <summary>The content services over a built-in folder and a server that a test fills.</summary>
internal sealed class ContentRig : HttpMessageHandler, IReachability, INoInternetPrompt, INoInternetWait, ILanguageChangePrompt
{
    private readonly string included;
    private readonly string? realServer;
    /// <summary>
    /// Set by Restart, which the constructor calls. A later Restart replaces it, so services
    /// resolved before that belong to the earlier container.
    /// </summary>
    private Context context = null!;

    /// <summary>
    /// Restart comes last because it reads the host, the folder and the server address set above
    /// it.
    /// </summary>
    public ContentRig(string? realServer = null, HostOptions? options = null)
    {
        this.realServer = realServer;
        Host = new HeadlessHost(options);
        included = Path.Combine(Host.Data.Root, "assets");
        Restart();
    }

    public HeadlessHost Host { get; }
    public FixedConfigs Configs { get; } = new();
    /// <summary>
    /// Keyed by language and full file name, such as "EN/spring.json". A path that is not here is
    /// answered with 404.
    /// </summary>
    public Dictionary<string, byte[]> Served { get; } = [];
    /// <summary>
    /// Paths in the order they were asked for, including those answered with 404.
    /// </summary>
    public List<string> Requests { get; } = [];
    /// <summary>
    /// Awaited after the request is recorded and before Served is looked up, so a test can hold an
    /// answer back, fail it or change what is served.
    /// </summary>
    public Func<string, Task>? BeforeReply { get; set; }
    public bool IsReachable { get; set; } = true;

    /// <summary>Whether a content server is configured; without one, the server inside the game serves the installation's files.</summary>
    public bool HasServer { get; set; } = true;
    public List<PopupShowAnalyticsData> NoInternetScreens { get; } = [];
    /// <summary>
    /// Fails the test unless replaced, so a test that expects the offline screen has to set it,
    /// usually to make IsReachable true.
    /// </summary>
    public Action OnRetry { get; set; } = () => Assert.Fail("The player was not to be asked to reconnect.");
    public int LanguageWarnings { get; private set; }

    public BackendFilesLoader Loader => Get<BackendFilesLoader>();
    public LevelProvider Levels => Get<LevelProvider>();

    /// <param name="locale">Whose keyboard types its letters.</param>
    public static string LevelFile(string id, string author = "built in", string locale = "EN") => locale == "RU"
        ? $$"""{"Id":"{{id}}","Copyright":"{{author}}","CategoryId":"A","PhraseSymbolList":"СОВЫ","Words":[{"WordSymbolList":"ВЫСОКО"}]}"""
        : $$"""{"Id":"{{id}}","Copyright":"{{author}}","CategoryId":"A","PhraseSymbolList":"OWLS","Words":[{"WordSymbolList":"SLOW"}]}""";

    /// <summary>Entries are written "id" or "id:category".</summary>
    public static string Map(params IEnumerable<string> entries) => new JsonObject
    {
        ["levels"] = new JsonArray([.. entries.Select(entry => entry.Split(':'))
            .Select(parts => new JsonObject { ["id"] = parts[0], ["categoryID"] = parts.ElementAtOrDefault(1) })]),
    }.ToJsonString();

    public T Get<T>() where T : notnull
    {
        // xunit puts its own synchronisation context back after a test class's constructor.
        Host.Loop.Enter();
        return context.Resolve<T>();
    }

    public T Await<T>(Task<T> task)
    {
        // The cast selects the private overload that drives the loop; without it this method would
        // call itself for ever. GetResult then returns the value of the finished task.
        Await((Task)task);
        return task.GetAwaiter().GetResult();
    }

    public void Reinit(LocaleCode locale = LocaleCode.EN) => Await(Levels.ReinitAsync(locale));

    /// <summary>
    /// Looks in the English folder only, and the name needs its extension, as in "a.json".
    /// </summary>
    public string Downloaded(string name) => Get<ContentPaths>().GetDownloadedFilePath("EN", name);

    /// <summary>New services over the same files and preferences.</summary>
    public void Restart(Action<ContainerBuilder>? install = null) => context = Host.Compose(builder =>
    {
        builder.RegisterModule<LevelSystemV2Installer>();
        builder.RegisterModule<LocalizationInstaller>();
        Configs.Bind(builder);
        // ExternallyOwned keeps a container from disposing the rig, which has to outlive every
        // Restart.
        builder.RegisterInstance(this).As<IReachability, INoInternetPrompt, ILanguageChangePrompt>().ExternallyOwned();
        // The client disposes its handler only when that is the socket handler made here.
        // Otherwise the handler is the rig, which the next client uses again.
        builder.Register(_ => new HttpClient(realServer is null ? this : new SocketsHttpHandler { UseProxy = false },
            realServer is not null));
        builder.Bind<WebTransfer>();
        // HasServer is read at this moment, so a test that changes it must call Restart for the
        // change to count.
        builder.RegisterInstance(
            new ContentPaths(included, Host.Data.FilesPath, new(realServer ?? "https://prod.test/", "https://dev.test/", "", "")
            {
                IsContentInProcess = !HasServer,
            }));
        // Runs last because in Autofac the latest registration of a service is the one resolved,
        // which lets a test replace what is bound above.
        install?.Invoke(builder);
    });

    /// <summary>A language's shipped content, its levels packed as the game ships them, over whatever the test included.</summary>
    /// <returns>The pack.</returns>
    public string IncludeShipped(string locale = "EN")
    {
        var folder = Path.Combine(included, Constants.FilesDirectoryName, locale);
        Directory.CreateDirectory(folder);
        foreach (var file in Directory.GetFiles(BuiltInFiles.PathOf($"{Constants.FilesDirectoryName}/{locale}")))
            File.Copy(file, Path.Combine(folder, Path.GetFileName(file)), overwrite: true);
        return Path.Combine(folder, IncludedPack.FileName);
    }

    /// <summary>
    /// Takes the name without extension and lists it so in the manifest, whereas Serve lists the
    /// full file name.
    /// </summary>
    public void Include(string name, string text, string hash = "built-in", string locale = "EN")
    {
        var folder = Path.Combine(included, Constants.FilesDirectoryName, locale);
        var manifestPath = Path.Combine(folder, Constants.FilesManifestFileFullName);
        PathExtensions.WriteTextFile(Path.Combine(folder, name + ".json"), text);
        PathExtensions.WriteTextFile(manifestPath, Listing(PathExtensions.ReadTextFile(manifestPath), name, hash));
    }

    public void Serve(string name, string text, string hash = "v1", string locale = "EN") =>
        Serve(name + ".json", Encoding.UTF8.GetBytes(text), hash, locale);

    public void Serve(string fullName, byte[] body, string hash = "v1", string locale = "EN")
    {
        var manifestPath = $"{locale}/LevelsManifest.json";
        // The first file of a language finds no manifest, and the empty text makes Listing begin a
        // new one.
        var manifest = Listing(Encoding.UTF8.GetString(Served.GetValueOrDefault(manifestPath, [])), fullName, hash);
        Served[$"{locale}/{fullName}"] = body;
        Served[manifestPath] = Encoding.UTF8.GetBytes(manifest);
        // Computed from the manifest text just stored, so the two agree after every call.
        Served[$"{locale}/LevelsManifestHash.json"] = Encoding.UTF8.GetBytes($$"""{"hash":"{{ContentJson.StableHash(manifest)}}"}""");
    }

    private void Await(Task task)
    {
        // Against a real server the game's clock stands still: its time-outs are counted in real time, and on a busy
        // machine they would run out before an answer that is sure to come.
        if (realServer is not null)
            Host.RunRealtimeUntil(() => task.IsCompleted, 60, holdsTime: true);
        Host.Await(task);
    }

    /// <summary>
    /// The rig hands itself out as the wait, so OnRetry decides what happens when the player tries
    /// again.
    /// </summary>
    Task<INoInternetWait> INoInternetPrompt.ShowAsync(PopupShowAnalyticsData analyticsData)
    {
        NoInternetScreens.Add(analyticsData);
        return Task.FromResult<INoInternetWait>(this);
    }

    async Task INoInternetWait.WaitForRetryAsync()
    {
        // Lets a frame pass before each retry, so a caller that keeps waiting while offline still
        // gives the loop its turn.
        await Host.Loop.NextFrame();
        OnRetry();
    }

    Task INoInternetWait.HideAsync() => Task.CompletedTask;

    void ILanguageChangePrompt.Preload()
    {
    }

    void ILanguageChangePrompt.Show() => LanguageWarnings++;

    protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        var path = request.RequestUri!.AbsolutePath.Replace("/velquor/locale/", "");
        Requests.Add(path);
        await (BeforeReply?.Invoke(path) ?? Task.CompletedTask);
        return Served.TryGetValue(path, out var body) ? new() { Content = new ByteArrayContent(body) } : new(HttpStatusCode.NotFound);
    }

    protected override void Dispose(bool disposing)
    {
        Host.Dispose();
        base.Dispose(disposing);
    }

    /// <summary>
    /// Removes the old entry before adding the new one, so a name that is included or served twice
    /// appears once, with the latest hash. Text that cannot be read counts as an empty manifest.
    /// </summary>
    private static string Listing(string manifestText, string id, string hash)
    {
        var manifest = ContentJson.TryRead<FilesManifest>(manifestText) ?? new();
        manifest.Files.RemoveAll(file => file.Id == id);
        manifest.Files.Add(new() { Id = id, Hash = hash });
        return ContentJson.Write(manifest);
    }
}
