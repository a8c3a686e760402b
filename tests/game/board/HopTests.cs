/*
 * Samples two animations part of the way through, a cell's hop and a key's jump, to check that
 * both move towards positive Y.
 */
namespace Velquor.Game.Tests.Board;

public sealed class HopTests
{
    [Fact]
    public void A_hopping_cell_and_a_jumping_key_both_go_up_and_the_key_keeps_its_size_until_it_comes_down()
    {
        using var game = Driver.StartInLevel(5);
        var cell = game.OpenClueCells().First();
        game.Resolve<WordAnimator>().AnimationKey(cell, 0.4f);
        game.Wait(0.15);
        // The world is y up.
        Assert.True(cell.Offset.Y > 5, $"The cell stood at {cell.Offset.Y}.");

        var key = (KeyboardButtonView)game.Resolve<IKeyboardModel>().NormalButtons.Values.First();
        key.AllKeyValidationAnim();
        game.Wait(0.55);
        // The jump moves the key's first child, so the offset and scale are read there.
        var jumper = key.Children[0];
        Assert.True(jumper.Offset.Y > 30, $"The key stood at {jumper.Offset.Y}.");
        Assert.Equal(1.2f, jumper.Scale.X, 2);
    }
}
