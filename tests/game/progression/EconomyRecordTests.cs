/*
 * Compares the stored records with literal JSON, then checks that they hold through restarts,
 * clock changes and a change of language. The configuration is fixed in each test, so the expected
 * counts do not depend on shipped values. EarnStreak plays to a running streak and hands the game
 * over, and Records reads four values as one tuple, so the same state can be compared before and
 * after a restart.
 */
using System.Text.Json.Nodes;
using Velquor.Tests.Screens;

namespace Velquor.Game.Tests;

/// <summary>What the lives, the streak, the shop and the statistics keep in the player's saves.</summary>
public sealed class EconomyRecordTests
{
    // The counts of lives are of five at most, one lost a time, whatever the shipped configuration holds.
    private const string FiveLives = """{"livesConfig":{"livesFull":5,"livesPerRestart":1}}""";
    /// <summary>
    /// A streak of 120 has run out after the three minutes that a test stays away.
    /// </summary>
    private static readonly DriverOptions ShortStreak =
        new() { Configs = """{"livesConfig":{"livesFull":5,"livesPerRestart":1},"winStreakConfig":{"minLevel":3,"winStreakTime":120}}""" };

    [Fact]
    public void The_records_are_stored_in_the_form_that_older_saves_have()
    {
        using var game = Driver.StartBeforeLevel(3, new() { Configs = FiveLives });
        game.Resolve<LivesService>().LoseLife();
        // Worked out right after the loss, before the waiting below moves the clock, because the
        // stored time has to match to the tick.
        var recovery = game.Clock.UtcNow.AddSeconds(game.Resolve<LivesConfigProvider>().GetConfigInstance().LifeRestoreSec).ToFileTime();
        game.Tap("Shop").Wait(1).Tap<InAppShopPopUp>("Close");

        var preferences = game.Resolve<IPreferences>();
        var player = JsonNode.Parse(preferences.GetString("playerSaveData"))!;
        // With three dollar signs only triple braces insert a value, so the braces of the JSON
        // stand as they are.
        Assert.Equal($$$"""{"livesCount":4,"nextLifeRecoveryTime":{"value":{{{recovery}}}}}""", player["livesData"]!.ToJsonString());
        // Only the names and their order are compared here, as the values depend on how the game
        // went.
        Assert.Equal(
            "endForLevelDateTime endEventDateTime endSessionDateTime forLevelCounter winStreakForLevel winStreakDisplayFrequency "
            + "winStreakDisplayFrequencyStep winStreakEventCounter isFirstStart isTaskForLevelGiven isTaskForLevelCanBeGiven "
            + "isEventCanBeGiven",
            string.Join(' ', player["winStreakData"]!.AsObject().Select(member => member.Key)));
        Assert.Equal(
            """{"DayForGift":"2027-03-10T00:00:00Z","GiftAvailableTime":"0001-01-01T00:00:00","IsShopShownAfterLastCheck":false,"""
            + "\"IsShopShownAfterLastHint\":false,\"RemainingGiftCount\":4}",
            preferences.GetString(InAppShopService.ShopSaveKey));
    }

    [Fact]
    public void A_streak_that_has_run_out_is_not_revived_by_setting_the_clock_back()
    {
        using var game = EarnStreak();

        // The streak runs out while the game is running, and then the clock returns to a time when
        // it would still have been valid.
        game.StayAway(TimeSpan.FromMinutes(3)).Wait(2).KillAndReopen(TimeSpan.FromMinutes(-3));

        Assert.False(game.Resolve<WinStreakService>().IsEvenActivated);
    }

    [Fact]
    public void A_change_of_language_starts_every_record_anew()
    {
        using var game = EarnStreak().CloseAndReopen();
        game.Resolve<LivesService>().LoseLife();
        // Taking the free gift makes the third value differ from a fresh record, as the lost life,
        // the streak and the played levels do for the others.
        game.Tap("Shop").Tap("FreeHint").Wait(3).CloseAndReopen();
        Assert.Equal((4, true, false, 3), Records(game));

        // Waits for the level to arrive in the new language before the records are read.
        game.ApplyLanguage(LocaleCode.DE).WaitUntil(() => game.CurrentLevel?.Locale == LocaleCode.DE).Wait(1).Settle();

        Assert.Equal((5, false, true, 0), Records(game));
        // Reading again after a kill shows that the fresh values were saved and not only held in
        // memory.
        Assert.Equal((5, false, true, 0), Records(game.KillAndReopen()));
        // One win counts from zero to one, so the old total of three does not come back.
        Assert.Equal((5, false, true, 1), Records(game.WinLevel().Wait(1).KillAndReopen()));
    }

    /// <summary>
    /// Fails here if no streak was started, so the tests do not go on from a false start. The
    /// caller disposes the game.
    /// </summary>
    private static Driver EarnStreak()
    {
        var game = Driver.StartInLevel(3, ShortStreak);
        game.PlayUntil<WinStreakEventPopUp>();
        Assert.True(game.Resolve<WinStreakService>().IsEvenActivated);
        return game;
    }

    private static (int Lives, bool HasStreak, bool HasGift, int LevelsCounted) Records(Driver game) => (
        game.Resolve<IPlayerProfile>().LivesCount,
        game.Resolve<WinStreakService>().IsEvenActivated,
        game.Resolve<IInAppShopService>().IsFreeShopGiftAvailable,
        game.Resolve<GameStatisticService>().Record[GameStatisticType.LevelsCompleted]);
}
