namespace Velquor.Game.Board;

/// <summary>The small padlock in place of a hidden number, in two halves that can fly apart.</summary>
public sealed class CipherLock : Node
{
    private readonly Box shackle;
    private readonly Box body;

    public CipherLock()
    {
        this.Sized(30, 38);
        shackle = Add(new Box(Color.Clear, Box.Round).Bordered(BoardStyle.CipherTile, 4).Sized(22, 30).At(Anchor.Top));
        body = Add(new Box(BoardStyle.CipherTile, 6).Sized(30, 23).At(Anchor.Bottom));
    }

    public void Close() => (Active, Alpha, shackle.Offset, body.Offset) = (true, 1, Vector2.Zero, Vector2.Zero);

    /// <summary>Adds the swelling, the rattle and the parting of the halves to a tween.</summary>
    public Tween Break(Tween tween) => tween
        .On(this).ScaleTo(1.3f, 0.3).ScaleTo(1, 0.3).With().Wobble(15, 0.4, swings: 10)
        .FadeTo(0, 0.48)
        .With().On(shackle).OffsetTo(new Vector2(0, 25), 0.6, Ease.OutQuart)
        .With().On(body).OffsetTo(new Vector2(0, -15), 0.6, Ease.OutQuart);
}
