/*
 * Drives the frame loop by hand and checks what depends on its clock: waits, timers, tweens, idle
 * time, closing and the end of sounds. Step advances by frames and Run by seconds, at 60 frames to
 * the second unless the loop may run slower. No real time needs to pass, so the expected frames
 * and times can be exact. A test that awaits the loop must keep stepping it, or its tasks never
 * finish.
 */
namespace Velquor.Engine.Tests;

public sealed class LoopTests
{
    [Fact]
    public void Waits_end_in_the_frame_in_which_they_are_due()
    {
        using var host = new HeadlessHost();
        host.Loop.TimeScale = 0.5f;
        var isReady = false;
        // At half speed the scaled Delay(1) needs two real seconds, 120 frames, while
        // DelayRealtime(1) ends with frame 60.
        Task[] waits = [host.Loop.NextFrame(), host.Loop.DelayRealtime(1), host.Loop.Delay(1), host.Loop.WaitUntil(() => isReady)];

        Assert.Equal(0, waits.Count(wait => wait.IsCompleted));
        host.Step(59);
        // After 59 frames only the wait for the next frame is over; one more frame completes the
        // real second.
        Assert.Equal([true, false, false, false], waits.Select(wait => wait.IsCompleted));
        host.Step();
        Assert.Equal([true, true, false, false], waits.Select(wait => wait.IsCompleted));
        isReady = true;
        host.Run(1);
        Assert.All(waits, wait => Assert.True(wait.IsCompletedSuccessfully));
    }

    [Fact]
    public void A_forgotten_failure_is_reported_and_a_cancellation_is_not()
    {
        using var host = new HeadlessHost();
        using var cancellation = new CancellationTokenSource();
        host.Loop.Delay(5, cancellation.Token).Forget();
        cancellation.Cancel();
        // The cancelled delay is forgotten too, and this step must pass without throwing.
        host.Step();

        FailLater().Forget();
        // The failure happens inside the step that resumes FailLater, and that step throws it. The
        // single inner exception shows that the cancellation was not collected with it.
        var thrown = Assert.Throws<AggregateException>(() => host.Step());
        Assert.IsType<FormatException>(Assert.Single(thrown.InnerExceptions));
        Assert.Single(host.Log.Errors);

        async Task FailLater()
        {
            await host.Loop.NextFrame();
            throw new FormatException();
        }
    }

    [Fact]
    public void Observable_timers_and_time_outs_follow_the_stepped_clock()
    {
        using var host = new HeadlessHost();
        var ticks = 0;
        using var timer = Observable.Interval(TimeSpan.FromSeconds(1)).Subscribe(_ => ticks++);
        using var timeout = new CancellationTokenSource(TimeSpan.FromSeconds(3), host.Loop.Timers);

        host.Run(2.5);
        // At 2.5 seconds the timer has ticked at 1 and 2; at 3.5 it has ticked a third time and
        // the time-out of 3 seconds has passed.
        Assert.Equal((2, false), (ticks, timeout.IsCancellationRequested));
        host.Run(1);
        Assert.Equal((3, true), (ticks, timeout.IsCancellationRequested));
    }

    [Fact]
    public void The_loop_sleeps_until_the_next_timer_or_step_of_a_tween()
    {
        using var host = new HeadlessHost();
        var node = host.Scene.Root.Add(new Node());
        // Lets the new node settle, so that only the delay decides the idle time.
        host.Step(2);
        host.Loop.Delay(0.75).Forget();
        Assert.Equal(0.75, host.Loop.IdleTime, 3);

        node.Animate().Wait(0.5).FadeTo(0, 0.1);
        // The nearer of the two wins: the tween's wait ends at 0.5, before the delay at 0.75.
        Assert.Equal(0.5, host.Loop.IdleTime, 3);
        host.Run(0.55);
        // At 0.55 the fade, which runs from 0.5 to 0.6, is under way and needs the next frame at
        // once.
        Assert.Equal(0, host.Loop.IdleTime);
    }

    [Fact]
    public void A_blink_alone_runs_at_the_lower_rate_with_the_same_alpha_and_a_key_or_a_timer_still_wakes_the_loop_at_once()
    {
        (HeadlessHost Host, Box Cursor, Box Letter) Blinking()
        {
            var host = new HeadlessHost();
            var cursor = host.Scene.Root.Add(new Box(Theme.Ink).Square(10));
            var letter = host.Scene.Root.Add(new Box(Theme.Ink).Square(10));
            // The hotkey accepts any key, so a single press sets the letter moving.
            host.Scene.Root.Add(new Button { Cooldown = 0, Hotkey = _ => true }.Square(10)
                .Does(() => letter.Animate().MoveTo(new Vector2(100, 0), 0.5f)));
            cursor.Animate().FadeTo(0, 0.5).Loop(yoyo: true);
            host.Step(2);
            return (host, cursor, letter);
        }

        var (paced, cursor, letter) = Blinking();
        // The second host is stepped through all 90 frames and supplies the alpha that the slower
        // loop must match.
        var (everyFrame, reference, _) = Blinking();
        using var disposePaced = paced;
        using var disposeEveryFrame = everyFrame;

        var frames = paced.Loop.FrameCount;
        paced.Run(1.5);
        everyFrame.Step(90);
        // About 30 frames in 1.5 seconds is 20 a second, against 90 frames at the full rate.
        Assert.InRange(paced.Loop.FrameCount - frames, 29, 31);
        Assert.Equal(reference.Alpha, cursor.Alpha, 3);
        Assert.Equal(1 / FrameLoop.FadeRate, paced.Loop.IdleTime, 6);

        paced.Loop.Delay(0.02).Forget();
        // A timer due sooner than the next frame of the fade shortens the sleep.
        Assert.Equal(0.02, paced.Loop.IdleTime, 6);

        paced.Run(0.03);
        paced.Press('a');
        Assert.True(letter.IsAnimating());
        // A movement, unlike a fade, is not slowed down: the loop may not sleep at all.
        Assert.Equal(0, paced.Loop.IdleTime);
        paced.Step();
        Assert.NotEqual(0, letter.AnchoredPosition.X);
    }

    [Fact]
    public void Closing_tells_the_listeners_in_order_and_waits_only_briefly_for_them()
    {
        using var host = new HeadlessHost();
        List<string> heard = [];
        host.Application.FocusChanged += focus => heard.Add($"focus {focus}");
        host.Application.PauseChanged += _ => host.Application.DelayExitFor(Linger());
        host.Application.Quitting += () => heard.Add("quit");

        host.Close();

        // The quit waits for the handed-in task long enough to hear "saved".
        Assert.Equal(["focus False", "saved", "quit"], heard);
        // The task would go on for 600 seconds, so ending within 2 shows that the loop gives up on
        // it.
        Assert.InRange(host.Loop.UnscaledTime, 0.5, 2);

        async Task Linger()
        {
            await host.Loop.DelayRealtime(0.5);
            heard.Add("saved");
            await host.Loop.DelayRealtime(600);
        }
    }

    [Fact]
    public void A_sound_is_mixed_at_its_pitch_and_ends_on_time_with_no_device()
    {
        using var host = new HeadlessHost();
        var second = new AudioClip("tone", [.. Enumerable.Repeat(short.MaxValue, AudioMixer.SampleRate)]);
        var source = new AudioSource(host.Audio) { Clip = second, Pitch = 2, Volume = 0.25f };
        source.Play();

        var output = new float[AudioMixer.SampleRate];
        host.Audio.Mix(output);
        // At pitch 2 one second of samples lasts half a second, so half the output holds the
        // full-scale value times 0.25 and the rest is silent.
        Assert.Equal(AudioMixer.SampleRate / 2, output.Count(sample => Math.Abs(sample - 0.25f) < 0.001f));
        host.Run(0.45);
        // Mix has already consumed the whole clip, yet the source still plays: its end follows the
        // loop's clock, at 0.5 seconds.
        Assert.True(source.IsPlaying);
        host.Run(0.1);
        Assert.False(source.IsPlaying);
    }
}
