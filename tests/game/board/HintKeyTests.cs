/*
 * Checks what the hint key shows for a given balance and whether it can be pressed. The balance is
 * set in the profile before the level or through HintSystem within it, and LevelMessenger events
 * stand for a lost connection or a key switched off. Looks then reads the counter and the advert
 * mark from the key's nodes.
 */
using Velquor.Driving;
using Velquor.Tests.Level;

namespace Velquor.Game.Tests.Board;

public sealed class HintKeyTests
{
    [Theory]
    [InlineData(5, 3, "3", false)]
    [InlineData(5, 0, null, true)]
    [InlineData(2, 3, "∞", false)]
    [InlineData(2, 0, null, true)]
    public void The_hint_key_shows_its_balance_or_infinity_and_the_advert_mark_at_zero(int level, int balance, string? counter, bool mark)
    {
        using var game = Driver.StartBeforeLevel(level);
        ((PlayerProfile)game.Profile()).HintsCount = balance;

        Assert.Equal((counter, mark), Looks(game.EnterLevel()));
    }

    [Fact]
    public void Spending_the_last_hint_shows_the_advert_mark_and_losing_the_connection_keeps_it_beside_the_counter()
    {
        using var game = Driver.StartInLevel(5);
        game.Resolve<HintSystem>().SetHintCount(1);
        game.Tap(game.Shown<KeyboardHintButton>()!).Wait(1);
        // At zero the counter is hidden, hence null; the disconnect event below brings it back as
        // "0" while the mark stays.
        Assert.Equal((null, true), Looks(game));

        game.Resolve<LevelMessenger>().RaiseEvent<UIHintsDisconnectEvent>();

        Assert.Equal(("0", true), Looks(game));
    }

    [Fact]
    public void Reaching_zero_leaves_a_switched_off_hint_key_off()
    {
        using var game = Driver.StartInLevel(5);
        var key = game.Shown<KeyboardHintButton>()!;
        game.Resolve<LevelMessenger>().RaiseEvent<UIHintsNotInteractableButtonEvent>();

        game.Resolve<HintSystem>().SetHintCount(0);

        Assert.False(key.Interactor.Interactable);
    }

    private static (string? Counter, bool AdvertMark) Looks(Driver game)
    {
        // A counter that is not active gives null, so text left in a hidden label does not count
        // as shown.
        var key = game.Shown<KeyboardHintButton>()!;
        var counter = key.Subtree.OfType<Label>().Single(node => node.Name == "Counter");
        return (counter.IsActiveInHierarchy ? counter.Text : null, key.Subtree.Single(node => node.Name == "AdvertMark").IsActiveInHierarchy);
    }
}
