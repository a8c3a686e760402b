/*
 * Drives the game's frames on the window and ties the host to SDL, the audio device, process
 * signals and other starts of the game. Run and RunWhile alternate Sleep, which waits on SDL's
 * queue, with RunFrame, which gives the host the elapsed time and then presents the scene.
 * Requests from outside the loop are pushed as SDL events, so they end the sleep and are handled
 * by WindowEvents during a frame. frameStart is shared by Sleep and RunFrame.
 */
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Velquor.Desktop;

/// <summary>Runs frames in the window, and sleeps until the next input, timer or tween when nothing moves.</summary>
internal sealed class WindowLoop : IDisposable
{
    private readonly GameWindow window;
    private readonly GameHost host;
    private readonly ILogger logger;
    private readonly WindowEvents events;
    private readonly AudioDevice audio;
    /// <summary>
    /// Held until Dispose, because a registration that is collected stops handling its signal.
    /// </summary>
    private readonly PosixSignalRegistration[] signals;
    private readonly IDisposable otherStarts;
    private long frameStart = FrameClock.Now();

    public WindowLoop(GameWindow window, GameHost host, ILogger logger)
    {
        (this.window, this.host, this.logger) = (window, host, logger);
        events = new WindowEvents(window, host);
        audio = new AudioDevice(host.Audio, logger);
        signals =
            [.. new[] { PosixSignal.SIGINT, PosixSignal.SIGTERM, PosixSignal.SIGHUP }.Select(signal => PosixSignalRegistration.Create(signal, AskToQuit))];
        // The close callback only queues a quit event, since it must not wait inside the X
        // library's callback.
        if (SDL_GetCurrentVideoDriver() == "x11")
            XErrors.Catch(window.XNumber, logger, () => Push(SDL_EventType.SDL_EVENT_QUIT), host.EndAtOnce);
        host.Loop.WakeRequested += Wake;
        otherStarts = host.Data.WatchForOtherStarts(AskForward);
        window.Fit(host.Scene);
    }

    /// <summary>
    /// A target of zero or less counts as 1, which gives frames of one second.
    /// </summary>
    private double FrameTime => 1.0 / Math.Max(host.Application.TargetFrameRate, 1);

    public void ShowFirstFrame()
    {
        window.Present(host.Scene);
        logger.LogDebug("First frame shown");
    }

    /// <summary>Runs frames, with the player's input, while the condition holds: before the game is composed, as it waits.</summary>
    public void RunWhile(Func<bool> condition)
    {
        // Restarted here, so that time spent before the loop is not counted into its first frame.
        frameStart = FrameClock.Now();
        while (condition())
        {
            Sleep();
            RunFrame(events.Deliver);
        }
    }

    public void Run()
    {
        frameStart = FrameClock.Now();
        // The first frame runs without a sleep before it.
        RunFrame(events.Deliver);
        window.SetIcon(Picture.Named("app/icon"));
        while (!host.Application.IsQuitRequested)
        {
            Sleep();
            RunFrame(events.Deliver);
        }

        host.Close(() =>
        {
            // Waits one frame's length, cut to whole milliseconds (16 at 60 frames a second); the
            // frame then takes no input.
            SDL_Delay((uint)(FrameTime * 1000));
            RunFrame(null);
        });
    }

    public void Dispose()
    {
        host.Loop.WakeRequested -= Wake;
        Array.ForEach(signals, signal => signal.Dispose());
        otherStarts.Dispose();
        audio.Dispose();
    }

    private static unsafe void Push(SDL_EventType type)
    {
        var message = new SDL_Event { type = (uint)type };
        SDL_PushEvent(&message);
    }

    private static void Wake() => Push(SDL_EventType.SDL_EVENT_USER);

    private static unsafe void AskForward()
    {
        var message = new SDL_Event { user = new SDL_UserEvent { type = (uint)SDL_EventType.SDL_EVENT_USER, code = GameWindow.ForwardRequest } };
        SDL_PushEvent(&message);
    }

    private static void AskToQuit(PosixSignalContext signal)
    {
        // Cancel holds back the signal's default action, which would end the process before Run
        // could close the host.
        signal.Cancel = true;
        Push(SDL_EventType.SDL_EVENT_QUIT);
    }

    private void RunFrame(Action? deliverInput)
    {
        var now = FrameClock.Now();
        var elapsed = FrameClock.SecondsBetween(frameStart, now);
        // Set before the frame's work, so that work counts towards the next elapsed time and
        // shortens the next sleep.
        frameStart = now;
        host.RunFrame(elapsed, deliverInput);
        // At the end, a window that still waits for the saved game shows why.
        if (!host.Application.IsPaused || host.IsWaitingAtEnd)
            host.Loop.Guard(() => window.Present(host.Scene));
        window.ShowHand(host.Scene.Input.IsOverClickable);
        audio.RestIfSilent();
    }

    private unsafe void Sleep()
    {
        // At 60 frames a second, with IdleTime 0 and 4 ms already spent, 12.67 ms remain and the
        // wait is 13. The null argument leaves the event queued for Deliver.
        var untilDue = Math.Max(host.Loop.IdleTime, FrameTime) - FrameClock.SecondsSince(frameStart);
        if (untilDue > 0)
            SDL_WaitEventTimeout(null, (int)Math.Ceiling(untilDue * 1000));

        // A mouse can report a thousand times a second; that must not make as many frames.
        var tooEarly = FrameTime / 2 - FrameClock.SecondsSince(frameStart);
        // An event 2 ms into a 16.67 ms frame still waits about 6 ms, up to half the frame.
        if (tooEarly > 0)
            SDL_Delay((uint)(tooEarly * 1000));
    }
}
