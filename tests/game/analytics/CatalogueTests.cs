/*
 * Pins down the names, order and values of the analytics events sent during play. Each test starts
 * an AnalyticsRig, calls one or more senders and compares whole lines of text, so a renamed, moved
 * or missing parameter fails the test. The values come from three places: FixedLevelFacts, the
 * level built by the rig, and the Counters record below. Most tests read what Firebase received,
 * while the one for a played level reads what the backend accepted.
 */
namespace Velquor.Game.Tests;

[Trait("Speed", "Fast")]
public sealed class CatalogueTests
{
    [Fact]
    public void A_level_start_reports_its_facts_in_order()
    {
        using var rig = new AnalyticsRig { Task = AnalyticsRig.Level("OWLS SEE") }.Start();
        // The stored number counts from zero: 11 is reported as level_order=12, and with nothing
        // stored the other tests expect 1.
        rig.Host.Preferences.SetInt("CurrentStandardLevel", 11);
        // A level start reports stage_current=1 even with this index, whereas the later events of
        // a level report the index plus one.
        rig.Get<CurrentStage>().StageIndex = 2;

        rig.Get<InLevelAnalytics>().SendStartLevelEvent("restart");

        Assert.Equal(
            "g_start_level locale_name=DE map_version=0 library_version= placement=restart level_order=12 level_id=Owls/17 " +
            "random_level=True hard_level=True font_size=2 dailyGoalsBalance=easy level_type=standard level_mode=Mistakes winstreak=3 " +
            "time_to_end=60 is_open_letters=True tap_zone_coefficient=null is_regen=False is_locks=False difficulty=hard copy_amount=0 " +
            "hint_amount=7 lives_amount=5 stage_total=1 stage_current=1",
            Assert.Single(rig.Events()));
    }

    [Fact]
    public void A_played_level_reaches_the_backend_with_its_counters_and_the_placement_of_its_start()
    {
        using var rig = new AnalyticsRig { Task = AnalyticsRig.Level("OWLS SEE") }.Start().LogIn();
        var analytics = rig.Get<InLevelAnalytics>();
        var counters = new Counters();
        rig.Get<CurrentStage>().StageIndex = 1;

        // This placement is remembered: the finish event at the end carries daily_calendar
        // although pause_menu and stage were sent in between.
        analytics.SendStartLevelEvent("daily_calendar");
        analytics.SendExitLevelEvent("pause_menu", counters);
        analytics.SendContinueLevelEvent("pause_menu", counters);
        analytics.SendStartStageEvent("stage", counters);
        analytics.SendSkipLevelEvent(counters);
        // Gives the upload time to arrive, as the rig's backend takes 0.1 s to answer.
        rig.Host.Run(1);

        const string Effort = "hint_use=1 sec_count=2 symbol_enter=3 mistakes_done=4";
        // Shared by the exit and continue events. Both expect random_level=False, while the start,
        // stage and finish events expect True.
        const string Interrupted = $"level_order=1 level_id=Owls/17 random_level=False {Effort} placement=pause_menu level_type=standard " +
            "level_mode=Mistakes copy_use=13 difficulty=hard copy_amount=0 hint_amount=7 lives_amount=5 stage_total=1 stage_current=2";
        // Four calls after the start give five events, because a skip sends g_finish_level with
        // result=skip and then g_skip_level.
        string[] expected =
        [
            $"g_exit_level locale_name=DE {Interrupted}",
            $"g_continue_level locale_name=DE map_version=0 library_version= {Interrupted}",
            "g_start_stage locale_name=DE level_order=1 level_id=Owls/17 level_type=standard level_mode=Mistakes random_level=True " +
            "placement=stage sec_count=2 symbol_enter=3 mistakes_done=4 hint_use=1 copy_use=13 difficulty=hard hint_amount=7 " +
            "copy_amount=0 lives_amount=5 stage_total=1 stage_current=2",
            $"g_finish_level locale_name=DE map_version=0 library_version= level_order=1 level_id=Owls/17 random_level=True {Effort} " +
            "erase_use=5 wordsCount=7 wordsError=8 hard_level=True checks_use=9 font_size=2 lettersMistakes=[0,2,1] revives=10 " +
            "placement=daily_calendar difficulty_percentage_show=0.5 level_type=standard ingame_inter=11 level_mode=Mistakes " +
            "moves_used=12 copy_use=13 winstreak=3 time_to_end=60 is_open_letters=True open_letters_count=null letters_opened={} " +
            "is_regen=False is_locks=False lock1_count=1 lock2_count=2 letters_locked={} difficulty=hard copy_amount=0 hint_amount=7 " +
            "result=skip lives_amount=5 stage_total=1 stage_current=2",
            $"g_skip_level level_order=1 level_id=Owls/17 {Effort} undo_use=6 erase_use=5 level_type=standard",
        ];
        // Skips the level start, which is uploaded first and is covered by the test above. The
        // session id is added to each line here because the backend receives it at the end of
        // every event.
        Assert.Equal(expected.Select(line => $"{line} session_id=4"), rig.UploadedEvents().Skip(1));
    }

    [Theory]
    [InlineData(5, 0, "ua_finish_level_5_d0 ua_finish_level_5_d3 ua_finish_level_5_d7")]
    [InlineData(5, 4, "ua_finish_level_5_d7")]
    [InlineData(5, 8, "")]
    [InlineData(6, 0, "")]
    public void Milestones_are_reported_for_the_day_bounds_still_open(int wins, int day, string expected)
    {
        using var rig = new AnalyticsRig().Start();
        rig.Host.Preferences.SetInt("WinedLevel", wins);

        // The bounds are days 0, 3 and 7, and one is open while the day has not passed it. Day 4
        // therefore leaves only d7 and day 8 none. Five wins are a milestone and six are not, so
        // six report nothing even on day 0.
        rig.Get<InLevelAnalytics>().SendFinishConcreteLevelZeroDay(day);

        Assert.Equal(expected, string.Join(' ', rig.Events()));
    }

    [Fact]
    public void Blank_values_and_features_that_are_off_are_left_out()
    {
        using var rig = new AnalyticsRig { Task = AnalyticsRig.Level("OWLS SEE") }.Start();

        // The space, the null and the empty string must each drop their parameter from the event,
        // rather than appear as a key without a value.
        rig.Get<AdditionalAnalytics>().SendPopupShowEvent("no_internet", "win", " ", null, "", "close");
        // Lockers are off in the fixed facts, so this call must send nothing. Open letters are on,
        // so the next one is reported.
        rig.Get<LockersAnalytics>().SendIncorrectLockers("SLOW", true);
        rig.Get<OpenLettersAnalytics>().SendIncorrectOpenLetters("SLOW", false);

        Assert.Equal(
            [
                "g_popup_show popup_name=no_internet placement=win level_id=Owls/17 level_order=1 action_done=close",
                "incorrect_open_letters incorrectWord=SLOW hasPriorityList=False level_id=Owls/17 level_order=1",
            ],
            rig.Events());
    }

    /// <summary>
    /// Each counter has its own number from 1 to 13, so two that were swapped in an event would
    /// show up in the expected text. The success rate of 0.5 appears as difficulty_percentage_show.
    /// </summary>
    private sealed record Counters(
        int UsingHints = 1, int SecInGame = 2, int SymbolEnter = 3, int Mistakes = 4, int Erases = 5, int Undoes = 6, int WordsCount = 7,
        int WordsError = 8, int UsingCheck = 9, int ReviveCount = 10, int InGameInter = 11, int MovesUsed = 12, int CopyUsed = 13)
        : ILevelCounters
    {
        public float GetLevelSuccessRate() => 0.5f;
    }
}
