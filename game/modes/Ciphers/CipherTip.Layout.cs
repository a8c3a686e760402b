namespace Velquor.Game.Modes;

partial class CipherTip
{
    /// <summary>The tip keeps the screen's margin from the window's edge, as every card does.</summary>
    private const float EdgeMargin = Theme.Margin;

    private Node bubble = null!;
    private Label text = null!;

    protected override Node Build()
    {
        text = Kit.Text(Theme.Caption, Theme.Card).With(label => label.Pictures = [Icon.Question.ToPicture()]);
        var tail = new Box(Theme.Ink, 4) { Rotation = 45 }.Square(30).At(Anchor.Bottom, y: 22).With(box => box.Pivot = Anchor.Center);
        bubble = new Column(text).Padded(Theme.Gap).Filled(Theme.Ink, Theme.KeyRadius).Sized(600);
        return new Column(tail, bubble).Padded(new Edges(0, 0, 0, 20));
    }
}
