/*
 * Measures memory, level building and frame times by driving the game without a window. Run plays
 * to an early level and takes its memory, hooks up the build timer, plays on to the last level and
 * takes the memory again. It then prints the build times gathered on the way and measures frames
 * on that level at two sizes. The order matters: the timer's list fills only while the game plays
 * on, and MeasureFrames needs an entered level with cells still to decode.
 */
using System.Diagnostics;
using SkiaSharp;

namespace Velquor.Driving;

/// <summary>What playing costs, measured without a window on the same code that draws into one.</summary>
internal static class PlayBench
{
    private const int EarlyLevel = 20;
    private const int LastLevel = 200;
    private const double Megabyte = 1 << 20;

    public static void Run()
    {
        // The state machine is bound here because TimeLevelBuilds resolves it to add its hook.
        using var game = Driver.Start(new() { Overrides = builder => builder.Bind<StateMachine<RootStateMachineTrigger>>() });
        MeasureMemory(game.PlayUntil(() => game.ChainLevel >= EarlyLevel), EarlyLevel);
        // Still empty at this point; the next stretch of play fills it.
        var builds = TimeLevelBuilds(game);
        MeasureMemory(game.PlayUntil(() => game.ChainLevel >= LastLevel), LastLevel);
        Figures.Print("level_build_median", builds.Median(), "ms");
        Figures.Print("level_build_p99", builds.Percentile(0.99), "ms");

        // The chain's last level is its largest.
        game.EnterLevel();
        MeasureFrames(game, 540, 960);
        MeasureFrames(game, 1080, 1920);
    }

    private static void MeasureMemory(Driver game, int level)
    {
        game.EnterLevel();
        // The windowed game gives back what its heap does not use behind each cover; without a window it does not.
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        // Taken before the figures are printed, so that the working set is read after the
        // collections too. That one covers the whole process, this one just the managed heap.
        var held = GC.GetTotalMemory(forceFullCollection: true);
        Figures.Print($"memory_at_level_{level}", Environment.WorkingSet / Megabyte, "MB");
        Figures.Print($"heap_at_level_{level}", held / Megabyte, "MB");
    }

    /// <summary>From the old world's last moment to the finished board: one frame's work and the next one's.</summary>
    private static List<double> TimeLevelBuilds(Driver game)
    {
        List<double> builds = [];
        var watch = new Stopwatch();
        // The watch starts anew before each state is entered, so a build is timed from the latest
        // entry before its UIBuiltEvent.
        game.Resolve<StateMachine<RootStateMachineTrigger>>().AddHook(new BeforeEnter(watch.Restart));
        game.Resolve<LevelMessenger>().Subscribe<UIBuiltEvent>(_ => builds.Add(watch.Elapsed.TotalMilliseconds));
        return builds;
    }

    private static void MeasureFrames(Driver game, int width, int height)
    {
        game.Scene.Resize(width, height);
        using var window = game.Scene.Screenshot();
        using var canvas = new SKCanvas(window);
        // Draws once outside the timing, so the cost of the first drawing at this size stays out
        // of the frames.
        game.Scene.Draw(canvas);
        List<double> frames = [];
        var framesToLetter = 0;
        for (var letter = 0; letter < 4; letter++)
        {
            var cell = game.Clues.SelectMany(word => word.Keys)
                .First(cell => !cell.IsDecoded && game.CanTap(cell) && !cell.LockerState.IsBusy);
            Frame(() => game.Scene.Input.Press(cell.WorldRect.Center));
            Frame(() => game.Scene.Input.Release(cell.WorldRect.Center));
            // Counted from here, the press and release are left out. A letter that shows in the
            // frame of its own key stroke counts as 1.
            var before = frames.Count;
            Frame(() => game.Scene.Input.Strike(cell.OriginSymbol[0]));
            // The limit of 60 frames ends the wait if the letter does not come.
            while (cell.Symbol != cell.OriginSymbol && frames.Count - before < 60)
                Frame();
            // The slowest of the four letters is the one printed.
            framesToLetter = Math.Max(framesToLetter, frames.Count - before);

            var list = cell.FindInParents<ScrollView>()!.WorldRect.Center;
            // Sixty steps of -0.06 and sixty of 0.05 leave the list 0.6 further along after each
            // letter, so the next round does not scroll over quite the same stretch.
            for (var frame = 0; frame < 120; frame++)
                Frame(() => game.Scene.Input.Wheel(list, frame < 60 ? -0.06f : 0.05f));
        }

        // The four rounds give at least 492 frames, of which the five slowest lie above this
        // figure.
        Figures.Print($"frame_p99_{width}x{height}", frames.Percentile(0.99), "ms");
        Figures.Print($"key_to_letter_{width}x{height}", framesToLetter, "frames");

        // Times the game's update and its drawing together. Frames without input take this path
        // too, so they count in the percentile.
        void Frame(Action? input = null)
        {
            var watch = Stopwatch.StartNew();
            game.Host.RunFrame(HeadlessHost.FrameTime, input);
            game.Scene.Draw(canvas);
            frames.Add(watch.Elapsed.TotalMilliseconds);
        }
    }

    /// <summary>
    /// Calls the action just before a state is entered. The other hook points have nothing to do
    /// and return finished tasks, so they do not hold up the transition.
    /// </summary>
    private sealed class BeforeEnter(Action action) : IStateMachineHook
    {
        public Task OnBeforeExit(HookExitPayload payload, CancellationToken cancellationToken) => Task.CompletedTask;

        public Task OnAfterExit(HookExitPayload payload, CancellationToken cancellationToken) => Task.CompletedTask;

        public Task OnAfterEnter(HookEnterPayload payload, CancellationToken cancellationToken) => Task.CompletedTask;

        public Task OnBeforeEnter(HookEnterPayload payload, CancellationToken cancellationToken)
        {
            action();
            return Task.CompletedTask;
        }
    }
}
