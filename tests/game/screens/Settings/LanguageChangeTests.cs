/*
 * Changes the language from the settings and checks that the player starts again at level 1 in it,
 * with lives, streak, gift and statistics reset. ApplyLanguage returns right after the apply tap,
 * while a countdown and the reset are still to come, so the tests wait until CurrentLevel has the
 * new locale before they assert. Other tests disturb that path: by cancelling, by pressing back,
 * by taking the login token away, or by cutting the deletion request through DeletionWire.
 */
using Velquor.Game.Tests;
using Velquor.Tests.Level;

namespace Velquor.Tests.Screens;

public sealed class LanguageChangeTests
{
    [Theory]
    [InlineData(null)]
    [InlineData("manual")]
    public void Every_language_brings_its_tutorial_and_levels_and_the_last_one_is_kept(string? preset)
    {
        using var game = Driver.StartInLevel(3, new() { Preset = preset });
        // A default game is in English, so with this order each step is a real change. Russian
        // comes last and is what the reopened game must return to.
        LocaleCode[] languages = [LocaleCode.DE, LocaleCode.ES, LocaleCode.FR, LocaleCode.PT, LocaleCode.IT, LocaleCode.EN, LocaleCode.RU];
        foreach (var language in languages)
        {
            game.ApplyLanguage(language).WaitUntil(() => game.CurrentLevel?.Locale == language).Wait(1).Settle();
            // The progress is thrown away with each change, so this is 1 again although the
            // language before had reached level 2.
            Assert.Equal(1, game.ChainLevel);

            game.WinLevel().EnterLevel();
            Assert.Equal((2, language), (game.ChainLevel, game.CurrentLevel!.Locale));
        }

        game.CloseAndReopen();

        Assert.Equal((2, LocaleCode.RU), (game.ChainLevel, game.CurrentLevel!.Locale));
        Assert.Empty(game.Host.Log.Errors);
    }

    [Theory]
    [InlineData(LocaleCode.RU, LocaleCode.PT, null)]
    [InlineData(LocaleCode.EN, LocaleCode.IT, null)]
    [InlineData(LocaleCode.EN, LocaleCode.DE, "manual")]
    public void A_language_changed_from_the_pause_of_a_daily_level_starts_an_untimed_first_level(LocaleCode from, LocaleCode to, string? preset)
    {
        using var game = CalendarMoves.StartInMonthlyCalendar(new() { Language = from, Preset = preset }).EnterDay();
        // Makes sure the timer was there at first, or its absence after the change would prove
        // nothing.
        Assert.True(game.Shows<DcTimerPanel>());

        game.ApplyLanguage(to).WaitUntil(() => game.CurrentLevel?.Locale == to).Wait(3).Settle();

        Assert.Equal(1, game.ChainLevel);
        Assert.False(game.Shows<DcTimerPanel>() || game.Shows<DcTutorialPopup>(), string.Join("|", game.Texts));
        Assert.NotEqual(LevelType.DailyChallenge, game.Resolve<ILevelTypeHelper>().CurrentLevelType);
    }

    [Fact]
    public void Lives_streak_gift_and_statistics_start_afresh_in_a_new_language()
    {
        using var game = Driver.StartInLevel(3, new() { Configs = """{"winStreakConfig":{"minLevel":3}}""" });
        game.PlayUntil<WinStreakEventPopUp>();
        // Moves the values off their fresh state, so that the later (5, false, true, 0) proves a
        // reset: the free gift is taken and a life is lost, after the streak has begun.
        game.CloseAndReopen().Tap("Shop").Tap("FreeHint").CloseAndReopen().Resolve<LivesService>().LoseLife();
        (int Lives, bool HasStreak, bool HasGift, int Wins) State() => (
            game.Resolve<LivesService>().LivesData.LivesCount,
            game.Resolve<WinStreakService>().IsEvenActivated,
            game.Resolve<IInAppShopService>().IsFreeShopGiftAvailable,
            game.Resolve<GameStatisticService>().Record[GameStatisticType.LevelsCompleted]);
        Assert.Equal((4, true, false, 3), State());

        game.ApplyLanguage(LocaleCode.DE).WaitUntil(() => game.CurrentLevel?.Locale == LocaleCode.DE).Wait(1).Settle();
        Assert.Equal((5, false, true, 0), State());

        // A killed game has only what was already stored, so the reset must have been written by
        // now.
        game.KillAndReopen();
        Assert.Equal((5, false, true, 0), State());
    }

    [Fact]
    public void A_tap_on_the_language_already_chosen_neither_buzzes_nor_warns()
    {
        var haptics = new HapticLog();
        using var game = Driver.StartBeforeLevel(3, haptics.Options).OpenSettings().Tap("Language.Title");
        // The taps that led here may have buzzed, so the log is emptied and counts only the
        // language taps.
        haptics.Played.Clear();

        game.Tap("Language.EN").Wait(1);
        Assert.Empty(haptics.Played);
        Assert.Null(game.Shown<LocalizationChangeWarningScreen>());

        game.Tap("Language.DE").Wait(1);
        Assert.Equal([nameof(HapticType.RigidImpact)], haptics.Played);
        Assert.NotNull(game.Shown<LocalizationChangeWarningScreen>());
    }

    [Fact]
    public void A_double_click_on_apply_starts_the_countdown_and_its_second_half_does_not_call_it_off()
    {
        using var game = Driver.StartBeforeLevel(3).OpenSettings().Tap("Language.Title").Tap("Language.DE").Wait(1);
        var apply = game.Scene.Root.FindAll<Label>().Single(label => label.Key == "LanguageChange.Apply" && Driver.IsVisible(label));
        game.Scene.LayOut();
        // The point is fixed before the first tap, so the second tap hits whatever the first one
        // put in that place, even a cancel button.
        var spot = apply.WorldRect.Center;

        game.Host.Tap(spot);
        game.Host.Tap(spot);

        Assert.True(game.Wait(1).Shows("Button.Cancel"));
        game.WaitUntil(() => game.Resolve<ILocalizationService>().CurrentLocale == LocaleCode.DE, 10);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Calling_the_countdown_off_changes_nothing(bool byBackKey)
    {
        // Long enough for the countdown to be on screen and short enough that it can still be
        // called off.
        using var game = Driver.StartBeforeLevel(3).ApplyLanguage(LocaleCode.DE).Wait(3.2);

        _ = byBackKey ? game.Back() : game.Tap("Button.Cancel").Wait(5).Tap("Close");
        game.Wait(6);

        Assert.Equal((3, LocaleCode.EN), (game.ChainLevel, game.Resolve<ILocalizationService>().CurrentLocale));
        Assert.Equal("Language.EN", game.Shown<LanguageScreen>()!.FindAll<ChoiceRow>().Single(row => row.IsOn).Name);
        // The cancel button logs this error once and the back key not at all, so the count also
        // confirms which way was taken.
        Assert.Equal(byBackKey ? 0 : 1, game.Host.Log.Errors.Count(line => line.Message == "Cancel callback"));
    }

    [Fact]
    public void Back_is_ignored_once_the_progress_has_been_reset()
    {
        using var game = Driver.StartBeforeLevel(3).ApplyLanguage(LocaleCode.DE);
        var failures = game.Record<CallLanguageSelectionFailed>();

        // Level 1 is the sign that the reset is done, while the German level has not been waited
        // for yet. The two backs fall into that gap.
        game.WaitUntil(() => game.ChainLevel == 1).Back().Back();
        game.WaitUntil(() => game.CurrentLevel?.Locale == LocaleCode.DE).Wait(1).Settle();

        Assert.Empty(failures);
        Assert.Equal(0, game.Resolve<ISettingsBackButtonHandler>().OpenedSettingsCount);
    }

    [Fact]
    public void A_deletion_that_failed_is_made_up_for_and_the_old_progress_never_returns()
    {
        var wire = new DeletionWire { IsCut = true };
        using var game = Driver.StartBeforeLevel(5, wire.Options).ApplyLanguage(LocaleCode.DE);
        // The line is cut here, and the change has to go through all the same, which can take
        // long. Two wins lead from level 1 to 3, which cannot be confused with the old level 5.
        game.WaitUntil(() => game.CurrentLevel?.Locale == LocaleCode.DE, 90).Wait(1).Settle().PlayLevels(2).EnterLevel();
        // The hints bought here are part of what must survive. Reopened relies on tuple elements
        // being evaluated from left to right: the game is reopened in the first, so the other two
        // read the new session.
        var expected = (3, LocaleCode.DE, game.BuyPack().Hints);
        (int, LocaleCode, int) Reopened() => (game.CloseAndReopen().Wait(2).ChainLevel, game.CurrentLevel!.Locale, game.Hints);

        Assert.Equal(expected, Reopened());

        wire.IsCut = false;
        Assert.Equal(expected, Reopened());

        // Read after the first reopening with a working line. If the count stands still over one
        // more reopening, the deletion is no longer being repeated.
        var requests = wire.Requests;
        Assert.Equal(expected, Reopened());
        Assert.Equal(requests, wire.Requests);
        // The levels held by the game and those held for the backend user must agree, so no old
        // level has come back on either side.
        Assert.Equal(
            game.Resolve<PlayerProgressHandler>().IDEndedLevels, game.Resolve<IUserBackendService>().UserData?.UserProgress?.Levels);
    }

    [Fact]
    public void Without_a_login_the_language_and_the_progress_stay()
    {
        using var game = Driver.StartBeforeLevel(3);
        // Without a token the change is refused, and a notice takes the place of the reset.
        game.Resolve<IUserUpdateService>().UpdateToken(null);

        game.ApplyLanguage(LocaleCode.DE).Wait(5);

        Assert.True(game.Shows("LanguageChange.Unchanged"));
        Assert.Equal((3, LocaleCode.EN), (game.ChainLevel, game.Resolve<ILocalizationService>().CurrentLocale));
    }
}
