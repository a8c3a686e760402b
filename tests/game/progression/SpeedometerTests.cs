/*
 * Checks the win streak dial: which milestone lights up, how the arrow's swing is reported and
 * cancelled, and how a mark grows. One test takes the dial's context from a running game, and the
 * others compose it on a bare HeadlessHost. In both cases the dial is added to the scene and given
 * its milestones before the arrow moves, and time is then stepped forward by hand.
 */
namespace Velquor.Game.Tests;

public sealed class SpeedometerTests
{
    private static readonly Color Lit = Color.FromBytes(255, 22, 94);

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void The_swing_of_the_arrow_is_reported_after_three_seconds_unless_it_is_cancelled(bool cancels, int expected)
    {
        using var game = Driver.StartBeforeLevel(3);
        var dial = game.Scene.Root.Add(game.Resolve<Context>().Create<WinStreakSpeedometer>());
        var reports = 0;
        dial.OnPlayArrowAnimationCompleted += () => reports++;
        dial.SetMileStones([3, 6, 10]);

        // The task is not awaited, because the swing advances only while the test lets time pass.
        // The waits of 2.5 and 1 second fall on either side of the three-second mark.
        dial.PlayArrowAnimation(-180).Forget();
        game.Wait(2.5);

        Assert.Equal(0, reports);
        Assert.Equal([false, false, true], dial.FindAll<SpeedometerMark>().Select(mark => mark.TextColor == Lit));
        if (cancels)
        {
            dial.CancelTokenSource();
        }

        game.Wait(1);
        Assert.Equal(expected, reports);
    }

    /// <summary>
    /// The dial starts at -180 with the top mark lit. Only an animated move to -130, past the first
    /// milestone, takes the light from it; -59 and 0 fall short, and a move without animation
    /// changes no highlight.
    /// </summary>
    [Theory]
    [InlineData(-59, true, true)]
    [InlineData(-130, false, true)]
    [InlineData(-130, true, false)]
    [InlineData(0, true, true)]
    public void An_arrow_short_of_the_first_milestone_or_set_without_animation_leaves_the_highlights_alone(
        float angle, bool withAnimation, bool isTopStillLit)
    {
        using var host = new HeadlessHost();
        var dial = host.Scene.Root.Add(host.Compose(_ => { }).Create<WinStreakSpeedometer>());
        dial.SetMileStones([3, 6, 10]);
        dial.SetArrow(-180, withAnimation: true);

        dial.SetArrow(angle, withAnimation);

        Assert.Equal(isTopStillLit ? Lit : Color.Black, dial.FindAll<SpeedometerMark>().Last().TextColor);
    }

    [Fact]
    public void A_milestone_that_lights_up_swells_once_and_never_shrinks_below_its_size()
    {
        using var host = new HeadlessHost();
        var dial = host.Scene.Root.Add(host.Compose(_ => { }).Create<WinStreakSpeedometer>());
        dial.SetMileStones([3, 6, 10]);
        var mark = dial.FindAll<SpeedometerMark>().ElementAt(1);

        dial.SetArrow(-130, withAnimation: true);
        // ToList runs the 20 steps of 0.05 seconds once and keeps the results. Without it each
        // assert would step the host again and measure a later second.
        var scales = Enumerable.Range(0, 20).Select(_ =>
        {
            host.Run(0.05);
            return mark.Scale.X;
        }).ToList();

        Assert.True(scales.Max() > 1.05f);
        Assert.All(scales, scale => Assert.True(scale >= 1, $"{scale}"));
    }

    [Fact]
    public void A_cancelled_demonstration_ends_its_round_and_begins_no_other()
    {
        using var host = new HeadlessHost();
        var dial = host.Scene.Root.Add(host.Compose(_ => { }).Create<WinStreakSpeedometer>());
        dial.SetMileStones([3, 6, 10]);
        var arrow = dial.FindAll<Node>().Single(node => node.Name == "Arrow");

        dial.PlayDemoArrowAnimation();
        host.Run(1.2);
        dial.CancelTokenSource();
        var midway = arrow.Rotation;
        host.Run(0.7);

        // Angles fall as the arrow advances, so a drop of more than 30 degrees shows that the
        // round goes on after the cancel.
        Assert.True(arrow.Rotation < midway - 30, $"the arrow stood at {arrow.Rotation} after {midway}");
        host.Run(4);
        var atRest = arrow.Rotation;
        // Two more seconds at rest must leave the angle exactly equal, since a new round would
        // move it.
        host.Run(2);
        Assert.Equal(-180, atRest, 0.01f);
        Assert.Equal(atRest, arrow.Rotation);
    }
}
