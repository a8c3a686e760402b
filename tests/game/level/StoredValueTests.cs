/*
 * Writes unusual values into the stored preferences or the profile, restarts the game with a kill
 * and checks what the services make of them. The language tests share Store for this, while the
 * lives and streak tests change the profile and call SavePlayerData themselves.
 */
using Velquor.Tests.Screens;

namespace Velquor.Tests.Level;

public sealed class StoredValueTests
{
    [Fact]
    public void A_language_stored_in_lower_case_is_that_language_for_the_board_the_texts_and_the_keys()
    {
        using var game = Driver.StartBeforeLevel(3);
        // The two wins bring the German chain to level 3, the number that the text below must
        // show.
        game.ApplyLanguage(LocaleCode.DE).WaitUntil(() => game.CurrentLevel?.Locale == LocaleCode.DE).Wait(1).Settle().WinLevel().WinLevel();

        Store(game, "de");

        Assert.Equal(LocaleCode.DE, game.Resolve<ILocalizationService>().CurrentLocale);
        Assert.True(game.Shows("Level 3 spielen"), string.Join("|", game.Texts));
        game.EnterLevel();
        Assert.Equal(LocaleCode.DE, game.CurrentLevel!.Locale);
        Assert.Contains(game.Texts, text => text == "Ä");
    }

    [Theory]
    [InlineData("de")]
    [InlineData("DE")]
    public void Where_the_account_names_another_language_than_the_stored_one_the_board_speaks_the_language_of_the_texts(string stored)
    {
        using var game = Driver.StartBeforeLevel(3);

        Store(game, stored);

        var language = game.Resolve<ILocalizationService>().CurrentLocale;
        // Both the provider and the opened level are held against the language of the texts, so a
        // mismatch in either fails.
        Assert.Equal((language, language), (game.Resolve<LevelProvider>().Locale, game.EnterLevel().CurrentLevel!.Locale));
        Assert.Equal(LocaleCode.EN, language);
    }

    /// <summary>
    /// Flushes the value and then kills the game, so that no save at closing can put the old
    /// language back.
    /// </summary>
    private static void Store(Driver game, string language)
    {
        game.Host.Preferences.SetString(LocalizationService.LanguageKey, language);
        game.Host.Preferences.Save();
        game.KillAndReopen().Settle().Wait(1);
    }

    [Theory]
    [InlineData(int.MaxValue, 0L)]
    [InlineData(2, 0L)]
    [InlineData(2, -5L)]
    [InlineData(2, 94_985_568_000_000_000L)]
    public void A_stored_lives_count_or_next_life_the_game_never_writes_gives_a_full_count_and_a_time_past_is_past(int lives, long nextLife)
    {
        // With livesFull set to 5, a count of int.MaxValue must come down to 5 and a count of 2
        // must go up to it.
        using var game = Driver.StartBeforeLevel(3, new() { Configs = """{"livesConfig":{"livesFull":5}}""" });
        game.Profile().LivesData = new LivesData { LivesCount = lives, NextLifeRecoveryTime = new JsonDateTime(nextLife) };
        game.Profile().SavePlayerData();

        game.KillAndReopen().Settle();

        Assert.Equal(5, game.Profile().LivesCount);
        Assert.True(game.Resolve<LivesService>().LivesFull);
    }

    [Fact]
    public void A_stored_streak_beyond_its_scale_is_held_to_the_scale()
    {
        using var game = Driver.StartBeforeLevel(3);
        // Puts the counter far above any stage; after loading it must lie between 0 and the number
        // of stages.
        game.Profile().WinStreakData!.WinStreakEventCounter = int.MaxValue;
        game.Profile().SavePlayerData();

        game.KillAndReopen().Settle();

        var streak = game.Resolve<WinStreakService>();
        Assert.InRange(game.Profile().WinStreakData!.WinStreakEventCounter, 0, streak.WinStreakStagesCount);
    }
}
