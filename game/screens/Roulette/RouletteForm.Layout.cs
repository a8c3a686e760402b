/*
 * Lays out the reel, a column of sixteen rows behind a mask three rows high, and SpinReel slides
 * it once Show has filled the rows.
 */
namespace Velquor.Game.Screens;

partial class RouletteForm
{
    private const int LineCount = 16;
    private const int VisibleLines = 3;

    private readonly RouletteLine[] lines = [.. Enumerable.Range(0, LineCount).Select(_ => new RouletteLine())];
    private Node reel = null!;

    protected override Node Build() => Kit.Popup("Roulette.Title",
        new Box(Theme.Paper, Theme.CardRadius,
                new Box(Theme.Card, Theme.CardRadius).Bordered(Theme.Action, 6).DockMiddle(RouletteLine.LineHeight, margin: 16),
                reel = new Column(lines).DockTop())
            .Sized(height: VisibleLines * RouletteLine.LineHeight).Masked(),
        Kit.Button("Button.Cancel").Does(CancelClick));

    protected override void OnBuilt() => this.OnLayer(Layers.Popups + 1).Hidden();

    private Tween SpinReel()
    {
        reel.Offset = Vector2.Zero;
        // 13 rows of 170 make 2210, which leaves rows 13 to 15 in view; row 14, where DrawRows
        // puts the target, stops on the framed middle band.
        var end = new Vector2(0, (LineCount - VisibleLines) * RouletteLine.LineHeight);
        return reel.AnimateAnew().OffsetTo(end, 2, Ease.OutQuart).On(lines[^2]).Punch(0.08f, 0.5);
    }
}
