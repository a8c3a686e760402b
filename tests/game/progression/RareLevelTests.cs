/*
 * Plays the game through a Driver to check when rare levels are offered, in which order they come
 * and what winning or skipping one leaves behind. Most tests lower the starting level by
 * configuration, while one keeps the default settings to check the offers a fast player sees.
 * TakeOffer carries the shared path: it plays on to the next offer, unlocks the level and finishes
 * the advert, so a test continues from inside the rare level's introduction. Each test owns its
 * game and disposes of it at the end.
 */
namespace Velquor.Tests.Progression;

public sealed class RareLevelTests
{
    private static readonly DriverOptions EarlyOffers =
        new() { Configs = """{"rareLevelsConfig":{"rareLevelsStartLevel":5}}""" };

    [Fact]
    public void Rare_levels_are_offered_in_order_explained_once_and_can_be_won_or_skipped()
    {
        using var game = Driver.StartInLevel(5, EarlyOffers);
        var map = game.Resolve<LevelProvider>().RareMapLevels!;

        // The call does more than count: it also accepts the offer, so CurrentLevel is the rare
        // level only after it.
        Assert.Equal(5, TakeOffer(game));
        Assert.Equal((map[0].Id, LevelType.Rare), (game.CurrentLevel!.Id, game.CurrentLevel.LevelType));
        game.Tap<RareStateTutorialPopUp>("Button.Continue").Tap<RareStateTutorialPopUp>("Button.Continue");
        game.Tap<RareStateTutorialPopUp>("Button.Play").WinLevel();

        // The rare level won above is left out of this count, so the second offer comes at 10 and
        // not at 11.
        Assert.Equal(10, TakeOffer(game));
        Assert.Equal(map[1].Id, game.CurrentLevel!.Id);
        Assert.False(game.Shows<RareStateTutorialPopUp>());
        // After the skip an ordinary level is entered, and the completed count stays at 1.
        game.EnterLevel().Tap<LevelForm>("Skip").Tap<SkipLevelPopUp>("Button.Skip").EnterLevel();
        Assert.False(game.Resolve<PlayerProfileInfo>().IsRareLevel);
        Assert.Equal(1, game.Resolve<GameStatisticService>().Record[GameStatisticType.RareLevelsCompleted]);
    }

    [Fact]
    public void A_count_of_offered_rare_levels_stored_below_zero_starts_the_map_from_its_first()
    {
        using var game = Driver.StartInLevel(5, EarlyOffers);
        game.Resolve<IPreferences>().SetInt("CompletedRareLevelsSaveKey", -3);

        TakeOffer(game);

        Assert.Equal(game.Resolve<LevelProvider>().RareMapLevels![0].Id, game.CurrentLevel!.Id);
    }

    [Fact]
    public void In_the_default_game_even_the_quickest_player_is_offered_one_with_each_category_from_the_third()
    {
        using var game = Driver.StartBeforeLevel(15);
        foreach (var nextLevel in new[] { 16, 21, 26 })
        {
            game.PlayUntil<CategoriesForm>();
            // Waiting for either outcome lets a missing offer fail in the assert below, which
            // names the chain level.
            game.WaitUntil(() => game.CanTap("Winscreen.Button.NextLevel") || game.Shows<DisplayLevelPopUpForm>());

            Assert.Equal((nextLevel, true), (game.ChainLevel, game.Shows<DisplayLevelPopUpForm>()));
            game.EnterLevel();
        }
    }

    /// <summary>The offer comes with a new category. Gives the number of wins by then.</summary>
    [Fact]
    public void A_rare_level_writes_its_clues_in_black_like_every_other_level()
    {
        using var game = Driver.StartInLevel(5, EarlyOffers);
        TakeOffer(game);
        game.Tap<RareStateTutorialPopUp>("Button.Continue").Tap<RareStateTutorialPopUp>("Button.Continue");
        game.Tap<RareStateTutorialPopUp>("Button.Play");

        Assert.All(game.Scene.Root.FindAll<UIEncryptedWord>(), clue => Assert.Equal(Color.Black, clue.QuestionText.Color));
    }

    private static int TakeOffer(Driver game)
    {
        game.PlayUntil<CategoriesForm>();
        game.WaitFor<DisplayLevelPopUpForm>();
        // Read before the taps, while the count is still the one at which the offer appeared.
        var won = game.Resolve<IPreferences>().GetInt(ProfileKeys.WonLevelsExceptRare);
        game.Tap("LevelCard.Unlock").Tap("Advert.Finish").Wait(2).Settle();
        return won;
    }
}
