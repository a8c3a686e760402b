using System.Diagnostics.CodeAnalysis;

namespace Velquor.Engine;

/// <summary>One running engine. A window or a test drives it by calling <see cref="RunFrame"/>.</summary>
public class GameHost : IDisposable
{
    private const double ExitGrace = 1.5;

    // How long the end of the game waits for another program to let go of the preferences, with the window saying so.
    private const double StoreGrace = 10;
    private const int LockRetryMilliseconds = 250;

    private readonly HostOptions options;
    private readonly ILoggerFactory loggers;
    private readonly ILogger logger;
    private readonly Lazy<SqlitePreferences> preferences;
    private Context? context;
    private Task? openingPreferences;
    private bool isDisposed;
    private volatile bool isWaitingForFile;
    private volatile bool givesUpWaiting;

    static GameHost()
    {
        ObservableSystem.DefaultTimeProvider = new LoopTimeProvider(null);
        ObservableSystem.RegisterUnhandledExceptionHandler(failure => FrameLoop.CurrentOrNull?.Report(failure));
    }

    public GameHost(HostOptions options, DataFolder data, ILoggerFactory loggers, TimeProvider wallClock)
    {
        this.options = options;
        this.loggers = loggers;
        Data = data;
        Loop = new FrameLoop(wallClock);
        Loop.Enter();
        logger = loggers.CreateLogger("Engine");
        Loop.Console = logger;
        options.Settings.ReportTo(logger);
        InstallationLog.ReportTo(logger);
        data.ReportTo(logger);
        Loop.Failed += failure => logger.LogError(failure, "Unhandled exception");
        // Opened when the game is composed or they are asked for, which a window does only after its first frame, or ahead.
        preferences = new(() => new SqlitePreferences(
            data.PreferencesPath, logger, data.Remake, new StoreThread(() => Loop.UnscaledTime, Loop.Post), WaitOutLock));
        Application = new Application(options, data);
        Scene = new Scene(Loop);
        Audio = new AudioMixer(Loop);
        Random = options.Seed is { } seed ? new Random(seed) : new Random();
    }

    public FrameLoop Loop { get; }

    public Scene Scene { get; }

    public Application Application { get; }

    public AudioMixer Audio { get; }

    public DataFolder Data { get; }

    public IPreferences Preferences => preferences.Value;

    /// <summary>
    /// Whether the preferences are still being opened, as another program that holds their file makes them wait; until
    /// they are, the game cannot be composed.
    /// </summary>
    public bool IsOpeningPreferences => openingPreferences is { IsCompleted: false };

    /// <summary>Whether another program holds the file of the preferences, which the game waits for.</summary>
    public bool IsWaitingForPreferences => isWaitingForFile && IsOpeningPreferences;

    public Random Random { get; }

    /// <summary>Builds the application's context over the engine's services. The host disposes it; the caller starts it.</summary>
    public Context Compose(Action<ContainerBuilder> install)
    {
        context?.Dispose();
        OpenPreferencesAside();
        context = new Context(builder =>
        {
            BindEngine(builder);
            install(builder);
        });
        if (context.Scope.IsRegistered<ITextSource>())
            Scene.UseTexts(context.Resolve<Lazy<ITextSource>>());
        return context;
    }

    /// <param name="deliverInput">Called first, once the clock has moved, so that what input starts begins at this frame's time.</param>
    public void RunFrame(double elapsedSeconds, Action? deliverInput = null)
    {
        Loop.BeginFrame(elapsedSeconds);
        Scene.BeginFrame();
        if (deliverInput is not null)
            Loop.Guard(deliverInput);
        Loop.Resume();
        Scene.Update();
        Loop.Guard(Scene.Input.Rehover);
        Loop.EndFrame(Scene.OnlyFaded);
        if (preferences.IsValueCreated)
            preferences.Value.Save();
    }

    public void SetFocus(bool isFocused)
    {
        if (Application.IsFocused == isFocused)
            return;

        Loop.Enter();
        Application.SetFocus(isFocused);
        Scene.NotifyFocus(isFocused);
    }

    public void SetPause(bool isPaused)
    {
        if (Application.IsPaused == isPaused)
            return;

        Loop.Enter();
        Application.SetPause(isPaused);
        Scene.NotifyPause(isPaused);
    }

    /// <summary>Ends the game as leaving a phone app would: focus loss, pause, a moment for the listeners, a save.</summary>
    /// <param name="runFrame">Runs one more frame, at the host's own pace.</param>
    public void Close(Action runFrame)
    {
        Loop.Enter();
        SetFocus(false);
        SetPause(true);
        var deadline = Loop.UnscaledTime + ExitGrace;
        do
            runFrame();
        while (Application.HasExitWork && Loop.UnscaledTime < deadline);

        // Another program that holds the file keeps the last changes waiting: the window says so while they do, and the
        // log, which closes as the game quits, says what could not wait longer.
        if (preferences.IsValueCreated)
        {
            var store = preferences.Value;
            store.Save();
            store.TellOfWaiting();
            deadline = Loop.UnscaledTime + StoreGrace;
            while (store.IsWaitingForFile && Loop.UnscaledTime < deadline)
                runFrame();
            if (store.IsWaitingForFile)
                logger.LogError("The game ends while another program still holds {Path}: what changed while it held the file is not stored",
                    Data.PreferencesPath);
        }

        Application.RaiseQuitting();
        if (preferences.IsValueCreated)
            preferences.Value.Save();
    }

    /// <summary>
    /// Ends the game where no frame can run any more, as when the display has gone away: the listeners of the end are
    /// told, and everything is stored, waiting a moment for another program that holds the file. Nothing is drawn.
    /// </summary>
    public void EndAtOnce()
    {
        Loop.Enter();
        if (preferences.IsValueCreated)
            preferences.Value.Save();
        Application.RaiseQuitting();
        if (preferences.IsValueCreated)
            preferences.Value.Dispose();
    }

    /// <summary>Whether the game, at its end, still shows what it waits for.</summary>
    public bool IsWaitingAtEnd => preferences.IsValueCreated && preferences.Value.IsWaitingForFile;

    public virtual void Dispose()
    {
        if (isDisposed)
            return;

        isDisposed = true;
        Loop.Enter();
        if (context is not null)
            Loop.Guard(context.Dispose);
        givesUpWaiting = true;
        OpenedPreferences();
        if (preferences.IsValueCreated)
            preferences.Value.Dispose();
        Scene.Dispose();
        Data.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>Ends the game as a kill would: nobody is told, and no preference that is set from here on is stored.</summary>
    public void Abandon()
    {
        givesUpWaiting = true;
        OpenedPreferences();
        if (preferences.IsValueCreated)
            preferences.Value.Abandon();
        Dispose();
    }

    /// <summary>
    /// Opens the preferences on a worker, unless they are open or opening. Opening the database is slow, and nothing needs it
    /// until the game is composed, which does this too. A failure is left for whoever asks for the preferences first, who
    /// meets the same one.
    /// </summary>
    public void OpenPreferencesAside() => openingPreferences ??= Task.Run(() =>
    {
        try
        {
            _ = preferences.Value;
        }
        catch (Exception)
        {
        }
    });

    private void OpenedPreferences() => openingPreferences?.GetAwaiter().GetResult();

    // On the worker that opens the preferences: a file that another program holds is waited for, for as long as the game runs.
    private bool WaitOutLock()
    {
        isWaitingForFile = true;
        Loop.Post(() => { });
        using var pause = new ManualResetEventSlim();
        pause.Wait(LockRetryMilliseconds);
        return !givesUpWaiting;
    }

    [UnconditionalSuppressMessage("AOT", "IL3050", Justification =
        "A logger's category is the class that takes it, and all closings of the logger over reference types run the one " +
        "body that is compiled for it.")]
    private object MakeLogger(IComponentContext context, Type[] category) =>
        Activator.CreateInstance(typeof(ClassLogger<>).MakeGenericType(category), loggers)!;

    private void BindEngine(ContainerBuilder builder)
    {
        builder.RegisterInstance(Loop).AsSelf().As<IClock>();
        builder.RegisterInstance(Scene).ExternallyOwned();
        builder.RegisterInstance(Scene.Input);
        builder.RegisterInstance(Application);
        builder.RegisterInstance(Audio);
        builder.RegisterInstance(Data).ExternallyOwned();
        builder.Register(_ => Preferences).ExternallyOwned().SingleInstance();
        builder.RegisterInstance(Random);
        builder.RegisterInstance(options.Settings);
        builder.RegisterInstance(loggers).ExternallyOwned();
        builder.RegisterGeneric(MakeLogger).As(typeof(ILogger<>)).SingleInstance();
        builder.Bind<AssetCatalog>();
    }
}
