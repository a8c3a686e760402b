using System.Runtime.CompilerServices;

namespace Velquor.Driving;

/// <summary>The real game without a window. It acts only as a player can, but it may look at everything.</summary>
public sealed partial class Driver : IDisposable
{
    private readonly bool ownsFolder;
    private Context application = null!;
    private string? levelOnBoard;
    private int runs;

    private Driver(DriverOptions options, string? temporaryPath)
    {
        Options = options;
        ownsFolder = options.DataPath is null;
        DataPath = options.DataPath ?? temporaryPath ?? Directory.CreateTempSubdirectory("velquor-").FullName;
        Clock = new SteppedWallClock { UtcNow = options.StartTime, Zone = options.Zone };
    }

    /// <summary>Can be changed for the next <see cref="CloseAndReopen"/>.</summary>
    public DriverOptions Options { get; set; }

    public string DataPath { get; }

    public SteppedWallClock Clock { get; }

    public HeadlessHost Host { get; private set; } = null!;

    public Scene Scene => Host.Scene;

    /// <summary>The ids of the levels won under this driver, in order.</summary>
    public List<string> Wins { get; } = [];

    /// <summary>Starts the game and waits for its first screen: the tutorial for a new player, else the menu.</summary>
    public static Driver Start(DriverOptions? options = null) => new Driver(options ?? new DriverOptions(), null).Open();

    /// <summary>A service of the menu or level that is up, or of the application.</summary>
    public T Resolve<T>() where T : notnull => (Scene.Root.Find<StateFacade>()?.Context ?? application).Resolve<T>();

    public Driver Wait(double seconds)
    {
        var end = Host.Loop.UnscaledTime + seconds;
        if (Options.IsRealtime)
            Host.RunRealtimeUntil(() => Host.Loop.UnscaledTime >= end, seconds + 60);
        else
            Host.Run(seconds);
        return this;
    }

    public Driver WaitUntil(Func<bool> condition, double timeoutSeconds = 30,
        [CallerArgumentExpression(nameof(condition))] string what = "") =>
        TryWaitUntil(condition, timeoutSeconds) ? this : throw Stuck($"Waited {timeoutSeconds} s for {what}");

    public bool TryWaitUntil(Func<bool> condition, double timeoutSeconds)
    {
        if (!Options.IsRealtime)
            return Host.TryRunUntil(condition, timeoutSeconds);

        var end = Host.Loop.UnscaledTime + timeoutSeconds;
        Host.RunRealtimeUntil(() => condition() || Host.Loop.UnscaledTime >= end, timeoutSeconds + 120);
        return condition();
    }

    /// <summary>Waits until no transition is under way.</summary>
    public Driver Settle() => WaitUntil(() => Scene.Root.Find<StateFacade>() is not null && !IsInTransition, 60);

    /// <summary>Closes the window, lets time pass and starts the game again on the same folder.</summary>
    public Driver CloseAndReopen(TimeSpan away = default)
    {
        Host.Close();
        return KillAndReopen(away);
    }

    /// <summary>As <see cref="CloseAndReopen"/>, but the game gets no warning.</summary>
    public Driver KillAndReopen(TimeSpan away = default)
    {
        Host.Abandon();
        Clock.Advance(away);
        return Open();
    }

    /// <summary>Closes the game, changes its data folder as another program would, and starts it again.</summary>
    public Driver CloseChangeAndReopen(Action<string> change)
    {
        Host.Close();
        Host.Dispose();
        change(DataPath);
        return Open();
    }

    /// <summary>Leaves the window and comes back to it later.</summary>
    public Driver StayAway(TimeSpan away)
    {
        Host.SetFocus(false);
        Host.SetPause(true);
        Wait(0.1);
        Clock.Advance(away);
        Host.SetPause(false);
        Host.SetFocus(true);
        return Wait(1.1);
    }

    public void Dispose()
    {
        Host?.Dispose();
        if (ownsFolder)
            Directory.Delete(DataPath, recursive: true);
    }

    /// <summary>An error that carries a picture of the screen and the last errors of the log.</summary>
    public DriverException Stuck(string reason, Exception? cause = null)
    {
        var picture = Path.Combine(Path.GetTempPath(), $"velquor-stuck-{Guid.NewGuid():N}.png");
        Scene.SavePng(picture);
        var buttons = Clickables().Where(node => node is not UIKey).Select(Describe).Distinct().Take(12);
        var report = $"{reason}. Screenshot: {picture}. Within reach: {string.Join(", ", buttons)}";
        return new DriverException(string.Join('\n', [report, .. Host.Log.Errors.TakeLast(3).Select(line => line.ToString())]), cause);
    }

    private bool IsInTransition => application.Resolve<RootGameController>().IsBusy;

    private Driver Open()
    {
        var (hostOptions, outside) = (Options.ToHostOptions(runs++), Options.ToOutside());
        Host = new HeadlessHost(hostOptions, DataPath, Clock);
        application = ApplicationEntryPoint.Run(Host, outside)!;
        var level = application.Resolve<LevelMessenger>();
        level.Subscribe<UIBuiltEvent>(_ => levelOnBoard = CurrentLevel?.Id);
        level.Subscribe<LevelWinEvent>(_ => Wins.Add(levelOnBoard!));

        // An alert that stops the start, as a forced update does, counts as the first screen.
        return WaitUntil(() => (Scene.Root.Find<StateFacade>() is not null && !IsInTransition) || Clickables().Count > 0, 90);
    }
}

/// <summary>The game did not do what a player could expect.</summary>
public sealed class DriverException(string message, Exception? cause = null) : Exception(message, cause);
