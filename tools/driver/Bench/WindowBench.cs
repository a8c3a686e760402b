/*
 * Measures the published game as a separate process beside a bare window that serves as the
 * yardstick. Creating the object publishes both programs; Run then uses the driver to prepare a
 * data folder at a given level and to find the play button's place on the screen. Both programs
 * are started several times for the start-up medians, their folders are sized, and MeasureAtRest
 * compares CPU and memory in the menu and in a level. A program that ends too early or a click
 * that opens nothing throws a DriverException.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Velquor.Driving;

/// <summary>Start-up, CPU and memory of the published game in a real window. Run from the repository, with a display and xdotool.</summary>
internal sealed class WindowBench
{
    private const int Starts = 7;
    private const int PlayedToLevel = 17;
    private const double Megabyte = 1 << 20;

    /// <summary>
    /// AtRest lets this pass twice, once to settle and once to measure. TimeGame waits two thirds
    /// of it, which is 4 seconds.
    /// </summary>
    private static readonly TimeSpan Settling = TimeSpan.FromSeconds(6);

    /// <summary>
    /// Publishing happens in these initialisers, on paths relative to the working directory, so
    /// both executables are there before Run starts.
    /// </summary>
    private readonly string game = Publish("desktop", "velquor");
    private readonly string bareWindow = Publish("tools/bare-window", "bare-window");

    public void Run()
    {
        // The driver's clock starts an hour behind, which leaves room for its play before the
        // published game opens the same data on the real clock.
        using var player = Driver.StartBeforeLevel(PlayedToLevel, new() { StartTime = TimeProvider.System.GetUtcNow().AddHours(-1) });
        var play = player.Wait(3).Clickables().OfType<KitButton>().Last(button => button.Tone == Theme.Action);
        var pixel = player.Scene.WorldToScreen(play.WorldRect.Center);
        // Ended here and not at the end of the method, because the published game runs next on the
        // same data folder.
        player.Host.Close();
        player.Host.Dispose();

        // The two programs take turns, so a change in the machine's load touches both. ToList
        // makes the starts happen once; otherwise each median below would launch everything again.
        var starts = Enumerable.Range(0, Starts).Select(_ => (Bare: TimeBareWindow(), Game: TimeGame(game, player.DataPath))).ToList();
        var bareStart = starts.Select(start => start.Bare).Median();
        Figures.Print("first_frame", starts.Select(start => start.Game.FirstFrame).Median(), "ms", bareStart);
        Figures.Print("start_up", starts.Select(start => start.Game.FirstScreen).Median(), "ms", bareStart);
        // The JIT build that "dotnet run" starts, as the Release build leaves it.
        if (File.Exists(JitGame))
            Figures.Print("jit_start_up", Enumerable.Range(0, Starts).Select(_ => TimeGame(JitGame, player.DataPath).FirstScreen).Median(), "ms");
        var package = SizeOf(Path.GetDirectoryName(game)!);
        Figures.Print("package", package, "MB", SizeOf(Path.GetDirectoryName(bareWindow)!));
        Figures.Print("package_without_levels", package - SizeOf(Path.Combine(Path.GetDirectoryName(game)!, "assets", "VelquorGameContent")), "MB");
        // The height is turned round because xdotool counts it from the top: on a screen 960 high,
        // 200 becomes 760.
        MeasureAtRest(player.DataPath, new Vector2(pixel.X, player.Scene.ScreenSize.Y - pixel.Y));
    }

    private static string JitGame => Path.GetFullPath("artifacts/bin/Velquor.Desktop/release/velquor");

    /// <summary>
    /// A missing folder counts as 0, so without the level content both package figures are equal.
    /// </summary>
    private static double SizeOf(string folder) => Directory.Exists(folder)
        ? new DirectoryInfo(folder).EnumerateFiles("*", SearchOption.AllDirectories).Sum(file => file.Length) / Megabyte
        : 0;

    private static string Publish(string project, string executable)
    {
        var folder = Path.GetFullPath($"artifacts/bench/{executable}");
        RunToEnd("dotnet", "publish", project, "-c", "Release", "-r",
            RuntimeInformation.RuntimeIdentifier, "--self-contained", "-o", folder);
        return Path.Combine(folder, executable);
    }

    private static void RunToEnd(string program, params string[] arguments)
    {
        using var process = Start(program, arguments);
        // Read to the end before waiting: a child that fills the pipe would otherwise block, and
        // the wait would not return.
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        if (process.ExitCode != 0)
            throw new DriverException($"{program} {arguments[0]} failed:\n{output}");
    }

    private static Process Start(string program, params string[] arguments) =>
        Process.Start(new ProcessStartInfo(program, arguments) { RedirectStandardOutput = true })!;

    /// <summary>
    /// Returning normally means that the process was still running when the time was up.
    /// </summary>
    private static void Let(Process process, TimeSpan runFor)
    {
        if (process.WaitForExit(runFor))
            throw new DriverException($"{process.StartInfo.FileName} ended with exit code {process.ExitCode}");
    }

    private static void Stop(Process process)
    {
        // Kill only asks for the end. Waiting for it makes sure the process is gone before its log
        // is read or the next program starts.
        process.Kill();
        process.WaitForExit();
    }

    private static (double Cpu, double Memory) AtRest(Process process)
    {
        Let(process, Settling);
        // Process keeps the values it has read, so without Refresh both readings could be the
        // same.
        process.Refresh();
        var before = process.TotalProcessorTime;
        Let(process, Settling);
        process.Refresh();
        // Processor time over elapsed time, as a share of one core: 0.3 seconds used in 6 give 5
        // %. Several busy cores can bring it above 100.
        return (100 * ((process.TotalProcessorTime - before) / Settling), process.WorkingSet64 / Megabyte);
    }

    private Process StartGame(string dataPath) => StartGame(game, dataPath);

    /// <summary>
    /// The click position comes from the driver's screen, so this size has to agree with the one
    /// used there.
    /// </summary>
    private static Process StartGame(string program, string dataPath) => Start(program, "--data-dir", dataPath, "--size", "540x960");

    private Process StartBareWindow() => Start(bareWindow, BuiltInFiles.PathOf("fonts/Inter-Bold.ttf"));

    private double TimeBareWindow()
    {
        var watch = Stopwatch.StartNew();
        using var process = StartBareWindow();
        // Blocks until the program prints its line, which it does after showing the window. Null
        // means that it ended without one.
        _ = process.StandardOutput.ReadLine() ?? throw new DriverException("The bare window did not open");
        // Taken before Stop, so that ending the process is not counted.
        var elapsed = watch.Elapsed.TotalMilliseconds;
        Stop(process);
        return elapsed;
    }

    /// <summary>
    /// Read from the game's log. The loading screen's fade lies between the request for
    /// the first screen and its building.
    /// </summary>
    private static (double FirstFrame, double FirstScreen) TimeGame(string program, string dataPath)
    {
        var log = Path.Combine(dataPath, "files", LogManager.LogsFile);
        // Removed so that the lines found below belong to this start.
        File.Delete(log);
        // Local time, because the stamps in the log are parsed without a zone and subtracted from
        // this directly.
        var start = TimeProvider.System.GetLocalNow().DateTime;
        using var process = StartGame(program, dataPath);
        Let(process, Settling / 1.5);
        Stop(process);

        var lines = File.ReadAllLines(log);
        // Adds the time of the request to the length of the building, which leaves out the fade: a
        // request at 300 ms and building from 700 to 760 ms give 360 ms.
        return (At("First frame shown"), At("triggered transition") + At("Built MainMenu") - At("Building MainMenu"));

        // The first 23 characters of a line are its time stamp. A message that is not in the log
        // makes First throw.
        double At(string message) =>
            (DateTime.Parse(lines.First(line => line.Contains(message))[..23], CultureInfo.InvariantCulture) - start).TotalMilliseconds;
    }

    private void MeasureAtRest(string dataPath, Vector2 playButton)
    {
        using var yardstick = StartBareWindow();
        var bare = AtRest(yardstick);
        // Stopped before the game starts, so that the two do not share the processor while
        // measured.
        Stop(yardstick);

        using var process = StartGame(dataPath);
        var menu = AtRest(process);
        // The position is relative to the first window found, which is what "%1" names.
        RunToEnd("xdotool", "search", "--name", "^Velquor$", "mousemove", "--window",
            "%1", $"{(int)playButton.X}", $"{(int)playButton.Y}", "click", "1");
        // The settling time at the start of AtRest also covers the opening of the level.
        var level = AtRest(process);
        Stop(process);
        // If the click had missed, the level figures would be the menu's again, so the log must
        // show that a level was built.
        if (!File.ReadAllText(Path.Combine(dataPath, "files", LogManager.LogsFile)).Contains("Built Level"))
            throw new DriverException("The click opened no level");

        Figures.Print("cpu_menu", menu.Cpu, "%", bare.Cpu);
        Figures.Print("cpu_level", level.Cpu, "%", bare.Cpu);
        Figures.Print("memory_menu", menu.Memory, "MB", bare.Memory);
        Figures.Print("memory_level", level.Memory, "MB", bare.Memory);
    }
}
