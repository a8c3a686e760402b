/*
 * Lays out and draws popups in a headless scene, and checks shading by the colour of single pixels
 * and layout by the rectangles of nodes. Most tests build a PopupFrame, add it on a layer, set its
 * text and step 30 frames, half a second, so that layout and entrance come to rest before anything
 * is measured. Texts in several languages are chosen for their width, so a change to the font or
 * to a style's size can move them across a limit.
 */
using SkiaSharp;

namespace Velquor.Engine.Tests;

public sealed class PopupStackTests
{
    // In window pixels: a corner that no card reaches, and a point on the tall card beneath that the short card above leaves.
    private static readonly (int X, int Y) Corner = (10, 10), EdgeOfTheCardBeneath = (270, 700);

    [Fact]
    public void A_popup_over_a_popup_hides_it_and_the_screen_stays_shaded_once_until_the_lower_one_is_on_top_again()
    {
        using var host = new HeadlessHost();
        var under = host.Scene.Root.Add(new PopupFrame(null, [new Node().Sized(700, 900)]).OnLayer(Layers.Popups).Stretch());
        host.Step(30);
        // The corner under a single shade is the measure for the rest of the test; two shades on
        // top of each other would be darker.
        var once = PixelAt(host, Corner);
        Assert.Equal(SKColors.White, PixelAt(host, EdgeOfTheCardBeneath));

        // The upper popup's shade halfway in, as a popup that fades in has it, and then whole.
        var over = host.Scene.Root.Add(new PopupFrame(null, [new Node().Sized(700, 100)]).OnLayer(Layers.Screens).Stretch());
        over.Scrim.Alpha = 0.5f;
        host.Step();
        // While the upper shade fades in, the lower one has to give way by as much as it gains.
        // Blending rounds, so a small difference is allowed here.
        AssertClose(once, PixelAt(host, Corner));
        over.Scrim.Alpha = 1;
        host.Step(30);
        // Both points now show the plain shade, so the lower card is hidden and not merely
        // darkened.
        Assert.Equal((once, once), (PixelAt(host, Corner), PixelAt(host, EdgeOfTheCardBeneath)));

        over.Destroy();
        host.Step(30);
        Assert.Equal((once, SKColors.White), (PixelAt(host, Corner), PixelAt(host, EdgeOfTheCardBeneath)));
        // Hiding the lower popup must not be done by changing its own alpha and leaving it so.
        Assert.Equal(1, under.Alpha);
    }

    [Theory]
    [InlineData(2000)]
    [InlineData(40)]
    public void A_text_of_any_length_leaves_the_title_and_the_buttons_in_the_window_and_scrolls_where_it_must(int letters)
    {
        using var host = new HeadlessHost();
        var text = Kit.Note().Named("Text");
        // Five letters to a word: 2000 gives 400 words, far more than the window holds, and 40
        // gives 8, which fit.
        text.Text = string.Concat(Enumerable.Repeat("Word ", letters / 5));
        var stay = Kit.PrimaryButton(null).Named("Stay");
        var popup = host.Scene.Root.Add(new PopupFrame("Title", [new Node().Sized(260, 260), text, stay, Kit.Button(null).Named("Leave")])
            .OnLayer(Layers.Popups).Stretch());
        popup.Title.Text = "Leaving already?";
        host.Step(30);

        var window = host.Scene.Root.WorldRect;
        // The title and both buttons must lie wholly inside the window, so only the middle of the
        // card may give way to a long text.
        Assert.All([popup.Title, popup.Card.Find("Stay")!, popup.Card.Find("Leave")!], node => Assert.True(
            node.WorldRect.Min.Y >= window.Min.Y && node.WorldRect.Max.Y <= window.Max.Y, $"{node.Name} {node.WorldRect} {window}"));
        Assert.True(popup.Card.WorldRect.Size.Y <= window.Size.Y);

        var top = text.WorldRect.Max.Y;
        host.Wheel(window.Center, -3);
        host.Step(30);
        // The wheel moves the long text by more than 100 units and must leave the short one where
        // it is.
        Assert.Equal(letters > 1000, Math.Abs(text.WorldRect.Max.Y - top) > 100);
    }

    [Fact]
    public void A_title_keeps_the_gap_of_the_look_from_the_cross()
    {
        using var host = new HeadlessHost();
        var popup = host.Scene.Root.Add(new PopupFrame("Title", [new Node().Sized(700, 100)]).Closable(() => { }).OnLayer(Layers.Popups).Stretch());
        popup.Title.Text = "A title long enough to fill its line";
        host.Step(30);
        // Half a unit is allowed for rounding in the layout.
        Assert.True(popup.CloseButton.WorldRect.Min.X - popup.Title.WorldRect.Max.X >= Theme.Gap - 0.5f);
    }

    [Theory]
    [InlineData("Something went wrong", false, true)] // fits at the title's size in the whole width
    [InlineData("Compra de prueba local", false, true)] // steps down a size to stay on one line
    [InlineData("Noch nicht ganz richtig", true, true)] // the same beside the cross
    [InlineData("Something went wrong and cannot go on", false, false)] // too long for one line even a size down
    public void A_short_title_takes_the_whole_width_where_there_is_no_cross_and_steps_down_before_it_wraps(string title, bool hasCross, bool isOneLine)
    {
        using var host = new HeadlessHost();
        var popup = new PopupFrame("Title", [new Node().Sized(700, 100)]);
        host.Scene.Root.Add((hasCross ? popup.Closable(() => { }) : popup).OnLayer(Layers.Popups).Stretch());
        popup.Title.Text = title;
        host.Step(30);

        Assert.Equal(isOneLine, popup.Title.LineCount == 1);
        // A title on one line may be anywhere between the heading's size and the title's. For one
        // that wraps both limits are the same, so it must be back at the full size.
        Assert.InRange(popup.Title.FittedFontSize, isOneLine ? Theme.Heading.Size : Theme.Title.Size, Theme.Title.Size);
    }

    [Fact]
    public void A_title_stands_at_one_size_whether_its_cross_shows_or_not_and_a_popup_never_crossed_has_the_whole_width()
    {
        using var host = new HeadlessHost();
        var popup = host.Scene.Root.Add(new PopupFrame("Title", [new Node().Sized(700, 100)]).Closable(() => { }).OnLayer(Layers.Popups).Stretch());
        var plain = host.Scene.Root.Add(new PopupFrame("Title", [new Node().Sized(700, 100)]).OnLayer(Layers.Popups).Stretch());
        // The same text in two popups, one with a cross and one that never had any, differs only
        // in the width left to it.
        popup.Title.Text = plain.Title.Text = "Слишком много ошибок";
        host.Step(30);
        var crossed = (popup.Title.LineCount, popup.Title.Style.Size);
        // Makes sure that the text is too wide beside the cross, since otherwise hiding the cross
        // could change nothing.
        Assert.Equal(2, crossed.LineCount);

        popup.CloseButton.Active = false;
        host.Step(30);
        // Hiding the cross does not give its room back to the title, so the text does not jump
        // when the cross comes and goes.
        Assert.Equal(crossed, (popup.Title.LineCount, popup.Title.Style.Size));
        Assert.Equal(1, plain.Title.LineCount);
    }

    [Fact]
    public void A_card_takes_the_height_of_the_part_of_its_body_that_shows_without_scrolling()
    {
        // As a check's result: one of two answers shows, the second with a note of two lines.
        using var host = new HeadlessHost();
        Node answer, other;
        var popup = host.Scene.Root.Add(new PopupFrame(null, [
            answer = Kit.Column(Kit.Disc(Theme.Card, 260), Kit.Heading().With(label => label.Text = "Falsche Buchstaben: 11"),
                Kit.Note().With(label => label.Text = "Versuche in diesen Feldern andere Buchstaben.")),
            other = Kit.Column(Kit.Disc(Theme.Card, 260), Kit.Heading().With(label => label.Text = "Alles richtig"), Kit.Note().With(label => label.Text = "Weiter so.")),
            Kit.PrimaryButton("Button.Continue")]).OnLayer(Layers.Popups).Stretch());
        var body = popup.Card.Subtree.OfType<ScrollView>().Single();
        var heights = new List<float>();
        // The short answer is shown again at the end, to prove that the card shrinks back and
        // keeps nothing of the taller one's height.
        foreach (var shown in new[] { other, answer, other })
        {
            (answer.Active, other.Active) = (shown == answer, shown == other);
            host.Step(30);
            // A range of zero means that there is nothing to scroll: the card grew instead of
            // squeezing its body.
            Assert.Equal(0, body.Range);
            heights.Add(popup.Card.Size.Y);
        }

        Assert.True(heights[1] > heights[0] && heights[2] == heights[0], string.Join(", ", heights));
    }

    [Fact]
    public void A_popup_without_a_shade_over_another_leaves_it_in_view()
    {
        using var host = new HeadlessHost();
        host.Scene.Root.Add(new PopupFrame(null, [new Node().Sized(700, 900)]).OnLayer(Layers.Popups).Stretch());
        var bubble = host.Scene.Root.Add(new PopupFrame(null, [new Node().Sized(700, 100)]).OnLayer(Layers.Screens).Stretch());
        // Without its shade the upper popup no longer hides the one beneath, although it lies over
        // it in the same way as in the first test.
        bubble.Scrim.Active = false;
        host.Step(30);

        Assert.Equal(SKColors.White, PixelAt(host, EdgeOfTheCardBeneath));
    }

    private static SKColor PixelAt(HeadlessHost host, (int X, int Y) at)
    {
        // Each call renders the scene anew, so the colour belongs to the last step.
        using var window = host.Scene.Screenshot();
        return window.GetPixel(at.X, at.Y);
    }

    /// <summary>
    /// Adds up the differences of the three colour channels and ignores alpha; 2 in each channel
    /// still passes, 3 in each does not.
    /// </summary>
    private static void AssertClose(SKColor expected, SKColor actual) =>
        Assert.True(Math.Abs(expected.Red - actual.Red) + Math.Abs(expected.Green - actual.Green) + Math.Abs(expected.Blue - actual.Blue) <= 6,
            $"{actual} is not the shade {expected}");
}
