namespace Velquor.Engine.Tests;

public sealed class TextTests
{
    [Fact]
    public void A_narrow_space_is_narrower_than_a_space_and_never_parts_its_neighbours()
    {
        var label = new Label(Theme.Body, Theme.Ink) { Text = "Temps écoulé\u202F!" };
        var width = label.TextSize(float.PositiveInfinity).X;
        Assert.True(width < new Label(Theme.Body, Theme.Ink) { Text = "Temps écoulé !" }.TextSize(float.PositiveInfinity).X);

        // Room for all but the mark: the mark goes down with the word before it, not alone.
        using var host = new HeadlessHost();
        host.Scene.Root.Add(label.Sized(width - 2, 400).At(Anchor.Center));
        host.Step();
        Assert.Equal(label.LineOf(label.Text.Length - 3), label.LineOf(label.Text.Length - 1));
        Assert.Equal(2, label.LineCount);
    }
}
