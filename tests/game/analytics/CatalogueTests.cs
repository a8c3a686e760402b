namespace Velquor.Game.Tests;

public sealed class CatalogueTests
{
    [Fact]
    public void A_level_start_reports_its_facts_in_order()
    {
        using var rig = new AnalyticsRig { Task = AnalyticsRig.Level("OWLS SEE") }.Start();
        rig.Host.Preferences.SetInt("CurrentStandardLevel", 11);
        rig.Get<CurrentStage>().StageIndex = 2;

        rig.Get<InLevelAnalytics>().SendStartLevelEvent("restart");

        Assert.Equal(
            "g_start_level locale_name=DE map_version=0 library_version= placement=restart level_order=12 level_id=Owls/17 " +
            "random_level=True hard_level=True font_size=2 dailyGoalsBalance=easy level_type=standard level_mode=Mistakes winstreak=3 " +
            "time_to_end=60 is_open_letters=True tap_zone_coefficient=null is_regen=False is_locks=False difficulty=hard copy_amount=0 " +
            "hint_amount=7 lives_amount=5 stage_total=1 stage_current=1",
            Assert.Single(rig.Events()));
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

        rig.Get<InLevelAnalytics>().SendFinishConcreteLevelZeroDay(day);

        Assert.Equal(expected, string.Join(' ', rig.Events()));
    }

    [Fact]
    public void Blank_values_and_features_that_are_off_are_left_out()
    {
        using var rig = new AnalyticsRig { Task = AnalyticsRig.Level("OWLS SEE") }.Start();

        rig.Get<AdditionalAnalytics>().SendPopupShowEvent("no_internet", "win", " ", null, "", "close");
        rig.Get<LockersAnalytics>().SendIncorrectLockers("SLOW", true);
        rig.Get<OpenLettersAnalytics>().SendIncorrectOpenLetters("SLOW", false);

        Assert.Equal(
            [
                "g_popup_show popup_name=no_internet placement=win level_id=Owls/17 level_order=1 action_done=close",
                "incorrect_open_letters incorrectWord=SLOW hasPriorityList=False level_id=Owls/17 level_order=1",
            ],
            rig.Events());
    }
}
