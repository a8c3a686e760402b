/*
 * Checks the tween engine on a headless host whose time the tests advance with Run. The host tests
 * build a tween, stop at chosen moments and compare the node with values worked out from linear
 * easing. The ease test needs no host and samples the curves directly.
 */
namespace Velquor.Engine.Tests;

public sealed class TweenTests
{
    [Fact]
    public void Steps_follow_or_join_each_other_and_read_their_start_when_they_begin()
    {
        using var host = new HeadlessHost();
        var node = host.Scene.Root.Add(new Node().Hidden());
        var tween = node.Animate().FadeTo(0, 1, Ease.Linear).With().RotateTo(90, 2, Ease.Linear).Then().ScaleTo(5, 1, Ease.Linear);

        host.Run(0.5);
        Assert.Equal(0.5, node.Alpha, 2);
        Assert.Equal(22.5, node.Rotation, 1);
        // The scale changes while the fade and the turn still run. ScaleTo begins at 2 s, when the
        // longer of the two ends, and reads 3 there, so half a second later it stands at 3 + (5 -
        // 3) * 0.5 = 4.
        node.Scale = new Vector2(3);
        host.Run(2);
        Assert.Equal(4, node.Scale.X, 2);
        host.Run(0.5);
        Assert.True(tween.Task.IsCompletedSuccessfully);
    }

    [Theory]
    [InlineData("complete", 0, "call end", TaskStatus.RanToCompletion)]
    [InlineData("kill", 0.5, "", TaskStatus.RanToCompletion)]
    [InlineData("destroy", 0.5, "", TaskStatus.Canceled)]
    public void Every_ending_ends_the_wait(string ending, double alpha, string calls, TaskStatus status)
    {
        using var host = new HeadlessHost();
        var node = host.Scene.Root.Add(new Node());
        List<string> heard = [];
        var tween = node.Animate().FadeTo(0, 1, Ease.Linear).Call(() => heard.Add("call")).Loop().OnComplete(() => heard.Add("end"));
        var wait = tween.Task;
        host.Run(0.5);

        Action end = ending switch { "complete" => tween.Complete, "kill" => tween.Kill, _ => node.Destroy };
        end();
        // Runs on after the ending, because a tween that was still alive would move alpha or add
        // to the heard calls.
        host.Run(1);

        Assert.Equal(alpha, node.Alpha, 2);
        Assert.Equal((calls, status), (string.Join(' ', heard), wait.Status));
    }

    [Fact]
    public void A_yoyo_plays_back_to_its_start_also_inside_another_tween()
    {
        using var host = new HeadlessHost();
        var node = host.Scene.Root.Add(new Node());
        Tween.Sequence().Wait(1).Play(node.Animate().RotateTo(100, 1, Ease.Linear).Loop(2, yoyo: true));

        // Samples fall at 0.5 s, 1 s and so on: two during the wait, 50 and 100 on the way out, 50
        // and 0 on the way back, and one after the end.
        foreach (var expected in new[] { 0, 0, 50, 100, 50, 0, 0 })
        {
            host.Run(0.5);
            Assert.Equal(expected, node.Rotation, 0.1);
        }
    }

    [Fact]
    public void Every_ease_runs_from_start_to_end_without_a_jump() => Assert.All(Enum.GetValues<Ease>(), ease =>
    {
        var curve = Enumerable.Range(0, 1001).Select(step => ease.Apply(step / 1000f)).ToList();
        Assert.Equal((0f, 1f), (curve[0], curve[^1]));
        // Neighbouring samples may differ by 0.03 either way, so a curve may overshoot and return
        // but not leap.
        Assert.All(curve.Zip(curve.Skip(1)), pair => Assert.InRange(pair.Second - pair.First, -0.03f, 0.03f));
    });
}
