using Velquor.Desktop;

var hasDisplay = false;
string? dataPath = null;
try
{
    // The built-in configuration, which is slow to read, is read while the display starts.
    DefaultRemoteConfigs.ReadAhead();

    // The command line and the settings are read, and everything that can be refused is checked, beside the start of the
    // display and before the first file is written. Each has a thread of its own: starting the thread pool would hold up
    // the display.
    var shipped = Ahead(() => new Settings());
    var checks = Ahead(() => Check(args, shipped));
    var noDisplay = Refusal(GameWindow.StartVideo);
    hasDisplay = noDisplay is null;

    // A wrong option is told before a missing display, and help needs no display at all.
    if (checks.GetAwaiter().GetResult() is not { } launch)
        return 0;
    dataPath = launch.Options.DataPath;
    if (noDisplay is not null)
        throw noDisplay;

    var (options, settings, preset) = launch;
    // The folder first: a second game on it is refused before it opens a window of its own.
    var data = new DataFolder(options.DataPath);
    using var window = new GameWindow(options.Size);
    using var log = new LogManager(data.FilesPath, options.IsDeveloper ? LogLevel.Trace : LogLevel.Warning);
    var hostOptions = new HostOptions
    {
        Settings = settings,
        IsDevelopment = options.IsDeveloper,
        SystemCulture = CultureInfo.CurrentUICulture,
    };
    using var host = new GameHost(hostOptions, data, log.Factory, TimeProvider.System);
    log.CloseAtQuitting(host.Application);
    host.OpenPreferencesAside();
    using var loop = new WindowLoop(window, host, log.GetLogger<WindowLoop>());
    ApplicationEntryPoint.Run(host, new PlatformModule(preset), loop.ShowFirstFrame, loop.RunWhile);
    loop.Run();
    return 0;
}
catch (LaunchException refusal)
{
    Console.Error.WriteLine($"velquor: {refusal.Message}");
    // Without a display there is nobody at the screen, and nothing may wait for a click.
    if (hasDisplay || GameWindow.IsDisplayUnusable)
    {
        var words = RefusalWords.In(RefusalWords.LanguageOf(dataPath));
        GameWindow.ShowRefusal(words.Title, words.Tell(refusal));
    }

    return refusal.ExitCode;
}

static LaunchException? Refusal(Action start)
{
    try
    {
        start();
        return null;
    }
    catch (LaunchException refusal)
    {
        return refusal;
    }
}

// The command line, the settings laid over the shipped ones, the servers they name and the preset. Null when the command
// line only asked for help or the version, which has then been printed.
static Launch? Check(string[] args, Task<Settings> shipped)
{
    if (LaunchOptions.Parse(args) is not { } options)
        return null;

    // Without any weight of the typeface the window could say nothing, not even that the installation is damaged.
    if (!FontFiles.AnyOpens(BuiltInFiles.PathOf("fonts")))
        throw new LaunchException($"The installation is damaged (no typeface in {BuiltInFiles.PathOf("fonts")}): install the game again.")
        {
            Telling = (LaunchRefusal.InstallationDamaged, [BuiltInFiles.PathOf("fonts")]),
        };

    var settings = Settings.FromFile(options.SettingsFile, shipped.GetAwaiter().GetResult());
    ServerSettings.Read(settings);
    var preset = options.Preset is null ? Preset.None : Preset.Load(options.Preset).CheckedAgainst<RemoteConfigs>(RemoteConfigsAdapter.FirstUnknownName);
    return new Launch(options, settings, preset);
}

// Work whose result is waited for, done on a thread of its own.
static Task<T> Ahead<T>(Func<T> work)
{
    var done = new TaskCompletionSource<T>();
    OnThreadOfItsOwn(() =>
    {
        try
        {
            done.SetResult(work());
        }
        catch (Exception failure)
        {
            done.SetException(failure);
        }
    });
    return done.Task;
}

// A thread of the pool would first start the pool, which the window would wait for.
static void OnThreadOfItsOwn(Action work) => new Thread(() => work()) { IsBackground = true }.Start();

/// <summary>A command line that passed its checks, with what it names.</summary>
internal sealed record Launch(LaunchOptions Options, Settings Settings, Preset Preset);
