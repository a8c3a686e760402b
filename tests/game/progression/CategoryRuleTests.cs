/*
 * Checks the rules behind the progress displays and the request for a rating. The choice of levels
 * is a static call on plain numbers, the icon needs only a headless host, and the map is built
 * inside a running game. The rating rule keeps its state between calls, so its test steps through
 * the wins in order.
 */
namespace Velquor.Game.Tests;

public sealed class CategoryRuleTests
{
    private const int Gap = ProgressIcon.DotsIconIndex;

    /// <summary>
    /// The run starts at 20, so a length of 12 ends at 31. At level 27 the levels 29 and 30 fall
    /// into the gap, while at 28 the last five fit without one.
    /// </summary>
    [Theory]
    [InlineData(4, 22, new[] { 20, 21, 22, 23 })]
    [InlineData(12, 20, new[] { 20, 21, 22, Gap, 31 })]
    [InlineData(12, 25, new[] { 24, 25, 26, Gap, 31 })]
    [InlineData(12, 27, new[] { 26, 27, 28, Gap, 31 })]
    [InlineData(12, 28, new[] { 27, 28, 29, 30, 31 })]
    public void A_long_run_shows_the_current_level_and_its_last(int length, int current, int[] shown) =>
        Assert.Equal(shown, LevelProgressionPanel.GetSafeCategoryLevels([.. Enumerable.Range(20, length)], current));

    [Theory]
    [InlineData(7, true, false, "items/lock")]
    [InlineData(7, true, true, "items/flame")]
    [InlineData(7, false, true, null)]
    [InlineData(7, false, false, null)]
    [InlineData(Gap + 1, true, false, null)]
    public void A_level_still_to_come_wears_a_padlock_or_the_flame_of_a_hard_level_and_a_gap_neither(
        int number, bool closed, bool hard, string? mark)
    {
        using var host = new HeadlessHost();
        var icon = new ProgressIcon();

        icon.Show(number, closed, hard);

        // No active picture gives null, and two at once throw, so a level cannot wear the padlock
        // and the flame together.
        Assert.Equal(mark, icon.FindAll<Image>().SingleOrDefault(image => image.Active && image.Picture is not null)?.Picture!.Name);
    }

    [Theory]
    [InlineData(0, "PLLLLL")]
    [InlineData(3, "CCPLL")]
    [InlineData(4, "CCCPL!")]
    [InlineData(5, "CCCCP!")]
    public void The_level_map_shows_completed_playable_and_locked_levels(int reached, string expected)
    {
        using var game = Driver.StartBeforeLevel(3);
        var map = game.Resolve<Context>().Create<MapLevels>();

        map.DisplayMap(null, null, 5, reached, isTutorial: false);

        // The type serves as an index into "LCP", so 0 is L, 1 is C and 2 is P. Reached 4 gives
        // CCCPL!, where the fourth is playable and the fifth is locked and hard.
        var signs = map.FindAll<MapLevelElement>().Select(node => "LCP"[(int)node.TypeLevel] + (node.IsHard ? "!" : ""));
        Assert.Equal(expected, string.Concat(signs));
    }

    [Fact]
    public void A_rating_is_asked_for_at_intervals_until_the_player_has_rated()
    {
        using var host = new HeadlessHost();
        var preferences = host.Compose(_ => { }).Resolve<IPreferences>();
        var configs = new FixedConfigs("""{"rateUsConfig":{"rateUsStart":5,"rateUsInterval":10}}""");
        var rule = new RateUsController(new RateUsConfigProvider(configs), new LevelMessenger(), preferences);
        List<int> asked = [];

        // Where is lazy, so each win is checked only after the body has run for the one before.
        // Collecting the wins first would check them all before a request was recorded.
        foreach (var wins in Enumerable.Range(1, 30).Where(rule.CheckDisplayRateUs))
        {
            rule.DisplayRateUs(wins);
            asked.Add(wins);
        }

        // More than the interval has to pass: after 6 the next is 17, not 16.
        Assert.Equal([6, 17, 28], asked);
        preferences.SetInt(RateUsController.RatedKey, 1);
        Assert.False(rule.CheckDisplayRateUs(100));
    }
}
