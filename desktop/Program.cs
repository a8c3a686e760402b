using Velquor.Desktop;

try
{
    // While the window opens, workers ready what the first frame, the first line of the log and composing the game need.
    Beside(() =>
    {
        ApplicationEntryPoint.RehearseFirstFrame();
        _ = TimeZoneInfo.Local;
    });
    Beside(() => ApplicationEntryPoint.RehearseComposing(new PlatformModule()));

    // The shipped settings are read while the command line is.
    var shipped = Task.Run(() => new Settings());
    if (LaunchOptions.Parse(args) is not { } options)
        return 0;

    // Everything that can be refused is checked before the first file is written, beside the opening of the window.
    var checks = Task.Run(async () =>
    {
        var settings = Settings.FromFile(options.SettingsFile, await shipped);
        ServerSettings.Read(settings);
        var preset = options.Preset is null ? Preset.None : Preset.Load(options.Preset).CheckedAgainst<RemoteConfigs>();
        return (settings, preset);
    });
    using var window = OpenWindow(options.Size, checks);
    var (settings, preset) = checks.GetAwaiter().GetResult();

    var data = new DataFolder(options.DataPath);
    using var log = new LogManager(data.FilesPath, options.IsDeveloper);
    var hostOptions = new HostOptions
    {
        Settings = settings,
        IsDevelopment = options.IsDeveloper,
        SystemCulture = CultureInfo.CurrentUICulture,
    };
    using var host = new GameHost(hostOptions, data, log.Factory, TimeProvider.System);
    using var loop = new WindowLoop(window, host, log.GetLogger<WindowLoop>());
    ApplicationEntryPoint.Run(host, new PlatformModule(preset), () =>
    {
        loop.ShowFirstFrame();
        // Begun only now, so as not to slow the first frame; composing the game leaves time enough.
        Beside(ApplicationEntryPoint.PrepareStartupSteps);
    });
    loop.Run();
    return 0;
}
catch (LaunchException refusal)
{
    Console.Error.WriteLine($"velquor: {refusal.Message}");
    return refusal.ExitCode;
}

// A wrong option is told before a missing display, as it was when they were checked one after the other.
static GameWindow OpenWindow((int Width, int Height)? size, Task checks)
{
    try
    {
        return new GameWindow(size);
    }
    catch (LaunchException)
    {
        checks.GetAwaiter().GetResult();
        throw;
    }
}

// Work done ahead on a thread of its own. A failure there costs nothing but time: the game does the same work when it needs
// it, and reports its own failures.
static void Beside(Action work)
{
    var worker = new Thread(() =>
    {
        try
        {
            work();
        }
        catch (Exception)
        {
        }
    })
    {
        IsBackground = true,
    };
    worker.Start();
}
