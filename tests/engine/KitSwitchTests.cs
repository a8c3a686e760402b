/*
 * Checks the switch's colours and its motion. The first test measures the track against the card
 * with the WCAG contrast ratio, worked out by the three helpers at the end; the second clicks a
 * switch in a running scene and looks at it mid-slide.
 */
namespace Velquor.Engine.Tests;

public sealed class KitSwitchTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Either_state_stands_out_from_the_card_it_sits_on(bool isOn)
    {
        using var host = new HeadlessHost();
        var toggle = new KitSwitch();
        // Setting the opposite state first makes the next call a real change for both cases.
        toggle.SetWithoutNotify(!isOn);
        toggle.SetWithoutNotify(isOn);

        // A white knob on a track that is nearly the card's colour reads as no switch at all.
        Assert.True(Contrast(toggle.Color, Theme.Card) >= 3, $"track {toggle.Color} is too close to the card");
    }

    [Fact]
    public void A_click_colours_the_track_at_once_while_the_knob_slides()
    {
        using var host = new HeadlessHost();
        var toggle = host.Scene.Root.Add(new KitSwitch().At(Anchor.Center));
        host.Run(0.5);
        var knob = toggle.FindAll<Box>().Single(box => box != (Node)toggle);
        var start = knob.Offset;

        host.Tap(toggle);
        host.Run(0.05);

        Assert.Equal(Theme.Action, toggle.Color);
        // The knob's offset starts negative and should end at its mirror image. From -20, for
        // example, it must now be between -19 and 19: under way, but not there yet.
        Assert.True(knob.Offset.X > start.X + 1 && knob.Offset.X < -start.X - 1, $"knob at {knob.Offset.X} from {start.X}");
    }

    private static double Contrast(Color a, Color b)
    {
        // Puts the lighter value first, so the ratio is never below 1: luminances 0.2 and 0.8
        // become (0.8, 0.2).
        var (light, dark) = (Luminance(a), Luminance(b)) is var (x, y) && x > y ? (x, y) : (y, x);
        return (light + 0.05) / (dark + 0.05);
    }

    private static double Luminance(Color color) =>
        (0.2126 * Linear(color.R)) + (0.7152 * Linear(color.G)) + (0.0722 * Linear(color.B));

    /// <summary>
    /// Undoes the sRGB curve for a channel from 0 to 1; 0.5 becomes about 0.21.
    /// </summary>
    private static double Linear(float channel) =>
        channel <= 0.03928 ? channel / 12.92 : Math.Pow((channel + 0.055) / 1.055, 2.4);
}
