namespace Velquor.Game.Modes;

partial class CipherTip
{
    /// <summary>The tip keeps the screen's margin from the window's edge, as every card does.</summary>
    private const float EdgeMargin = Theme.Margin;

    /// <summary>How far the tail's middle stands out from the bubble, and the room between its point and the cell.</summary>
    private const float TailReach = 22;

    private const float TailRoom = 20;

    private Node bubble = null!;
    private Node tail = null!;
    private Column frame = null!;
    private Label text = null!;

    protected override Node Build()
    {
        text = Kit.Text(Theme.Caption, Theme.Card).With(label => label.Pictures = [Icon.Question.ToPicture()]);
        tail = new Box(Theme.Ink, 4) { Rotation = 45 }.Square(30).With(box => box.Pivot = Anchor.Center);
        bubble = new Column(text).Padded(Theme.Gap).Filled(Theme.Ink, Theme.KeyRadius).Sized(600);
        return frame = new Column(tail, bubble);
    }

    /// <summary>Above the cell, the tail points down at it; below, up.</summary>
    private void StandAbove(bool isAbove)
    {
        Pivot = isAbove ? Anchor.Bottom : Anchor.Top;
        tail.At(isAbove ? Anchor.Bottom : Anchor.Top, y: isAbove ? TailReach : -TailReach).Pivot = Anchor.Center;
        frame.Padding = isAbove ? new Edges(0, 0, 0, TailRoom) : new Edges(0, TailRoom, 0, 0);
    }
}
