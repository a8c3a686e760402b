/*
 * Selects two open cells with different letters in turn and checks that the tap zone of the
 * expected key grows to 1.3, then returns to 1 when the other key takes over.
 */
namespace Velquor.Game.Tests.Board;

public sealed class TapZoneTests
{
    [Fact]
    public void The_key_that_the_selected_cell_expects_is_enlarged_until_another_letter_is_expected()
    {
        using var game = Driver.StartInLevel(4, new() { Preset = "manual" });
        var cells = game.OpenClueCells().DistinctBy(cell => cell.OriginSymbol).Take(2).ToList();
        Vector2 Zone(UIKey cell) => ((KeyboardButtonView)game.Key(cell.OriginSymbol)).Interactor.TapZone.Scale;

        game.Select(cells[0]);
        Assert.Equal(new Vector2(1.3f), Zone(cells[0]));

        game.Select(cells[1]);
        Assert.Equal((Vector2.One, new Vector2(1.3f)), (Zone(cells[0]), Zone(cells[1])));
    }
}
