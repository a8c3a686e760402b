using Velquor.Desktop;

try
{
    // While the display starts, workers ready what the first frame, the first lines of the log, composing the game and the
    // settings of its services need.
    Beside(() =>
    {
        ApplicationEntryPoint.RehearseFirstFrame();
        _ = TimeZoneInfo.Local;
    });
    // Its settings are read anew: the game's own are read on the main thread, and a JSON tree is not for two threads.
    Beside(() => ApplicationEntryPoint.RehearseComposing(new PlatformModule(), () => new Settings()));
    Beside(ServerSettings.Rehearse);
    Beside(LogManager.Rehearse);
    Beside(DefaultRemoteConfigs.ReadAhead);
    // The thread pool, which composing the game is the first to use, is started here too.
    Beside(() => Task.Run(() => { }).GetAwaiter().GetResult());

    // The command line and the settings are read, and everything that can be refused is checked, beside the start of the
    // display and before the first file is written. Each has a thread of its own: starting the thread pool would hold up
    // the display.
    var shipped = Ahead(() => new Settings());
    var checks = Ahead(() => Check(args, shipped));
    var noDisplay = Refusal(GameWindow.StartVideo);

    // A wrong option is told before a missing display, and help needs no display at all.
    if (checks.GetAwaiter().GetResult() is not { } launch)
        return 0;
    if (noDisplay is not null)
        throw noDisplay;

    var (options, settings, preset) = launch;
    using var window = new GameWindow(options.Size);
    var data = new DataFolder(options.DataPath);
    using var log = new LogManager(data.FilesPath);
    var hostOptions = new HostOptions
    {
        Settings = settings,
        IsDevelopment = options.IsDeveloper,
        SystemCulture = CultureInfo.CurrentUICulture,
    };
    using var host = new GameHost(hostOptions, data, log.Factory, TimeProvider.System);
    host.OpenPreferencesAside();
    using var loop = new WindowLoop(window, host, log.GetLogger<WindowLoop>());
    ApplicationEntryPoint.Run(host, new PlatformModule(preset), () =>
    {
        loop.ShowFirstFrame();
        // Begun only now, so as not to slow the first frame; composing the game leaves time enough.
        Beside(ApplicationEntryPoint.PrepareStartupSteps);
        Beside(() =>
        {
            LocalBackend.Rehearse();
            LocalWeb.Rehearse();
        });
    });
    loop.Run();
    return 0;
}
catch (LaunchException refusal)
{
    Console.Error.WriteLine($"velquor: {refusal.Message}");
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

    var settings = Settings.FromFile(options.SettingsFile, shipped.GetAwaiter().GetResult());
    ServerSettings.Read(settings);
    var preset = options.Preset is null ? Preset.None : Preset.Load(options.Preset).CheckedAgainst<RemoteConfigs>();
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

// Work done ahead on a thread of its own. A failure there costs nothing but time: the game does the same work when it needs
// it, and reports its own failures.
static void Beside(Action work) => OnThreadOfItsOwn(() =>
{
    try
    {
        work();
    }
    catch (Exception)
    {
    }
});

// A thread of the pool would first start the pool, which the window would wait for.
static void OnThreadOfItsOwn(Action work) => new Thread(() => work()) { IsBackground = true }.Start();

/// <summary>A command line that passed its checks, with what it names.</summary>
internal sealed record Launch(LaunchOptions Options, Settings Settings, Preset Preset);
