/*
 * Plays the game through Driver to see how adverts behave around real screens: where the banner
 * stands, when interstitials come and what a rewarded advert pays. The tests steer by button names
 * and wait for forms to appear. They then look for the banner node in the scene tree, or read the
 * recorded calls to the mediation and to Firebase. Most of them start from the shared Adverts
 * options, some with one config or setting changed.
 */
namespace Velquor.Game.Tests;

public sealed class AdvertsInPlayTests
{
    private static readonly DriverOptions Adverts = new() { Preset = "adverts" };

    [Fact]
    public void The_banner_stands_below_the_keyboard_and_leaves_with_the_level()
    {
        using var game = Driver.StartInLevel(3, Adverts);
        // The Z key stands for the keyboard here: its rectangle and the banner's must not overlap.
        Assert.False(game.KeyFor('Z').WorldRect.Overlaps(Banner(game)!.WorldRect));

        game.Tap("Pause").Tap("Button.MainMenu").WaitFor<DefaultMainMenuForm>();
        Assert.Null(Banner(game.Settle()));

        Assert.NotNull(Banner(game.EnterLevel()));
        Assert.Null(Banner(game.WinLevel().Wait(3)));
    }

    [Fact]
    public void A_banner_that_is_allowed_outside_a_level_covers_no_button()
    {
        // With bannerOnlyGameScreen off the banner also stands on the screens before and after a
        // level, where it could cover their buttons. Each check waits until the screen can be
        // tapped and has had time to settle.
        using var game = Driver.StartBeforeLevel(5, Adverts with { Configs = """{"adsConfig":{"bannerOnlyGameScreen":false}}""" });
        AssertButtonsAreClear(game.Wait(2));

        game.PlayUntil<CategoriesForm>();
        AssertButtonsAreClear(game.WaitUntil(() => game.CanTap("Button.MainMenu")).Wait(1));

        game.EnterLevel().PlayUntil<VictoryForm>();
        AssertButtonsAreClear(game.WaitUntil(() => game.CanTap("Button.MainMenu")).Wait(1));
    }

    [Fact]
    public void Interstitials_wait_for_the_third_win_and_then_for_the_cooldown()
    {
        using var game = Driver.StartBeforeLevel(3, Adverts);
        var calls = new RecordedCalls(game);

        game.EnterLevel();
        // Entering level 3 already asks for an interstitial and is refused for too few wins.
        // Winning it raises ChainLevel to 4 and brings the first advert.
        Assert.Equal(["inter_start_level"], Refusals(calls));

        game.PlayUntil<AdvertCard>();
        Assert.Equal(4, game.ChainLevel);
        game.Tap("Advert.Finish").EnterLevel().Tap("Pause").Tap("Button.Restart").EnterLevel();
        // The restart soon after that advert is refused by the cooldown. Refusals returns the
        // whole history, so the first reason is listed again.
        Assert.Equal(["inter_start_level", "cooldown"], Refusals(calls));

        // Ninety seconds outlast the cooldown, so the same restart now brings an advert.
        game.Wait(90).Tap("Pause").Tap("Button.Restart").WaitFor<AdvertCard>();
        game.Back().EnterLevel();
        Assert.Equal(
            [("interstitial-high", "win"), ("interstitial-high", "restart")],
            calls.To("Mediation", "ShowAd").Select(show => ((string?)show["unitId"], (string?)show["placement"])));
    }

    [Fact]
    public void Without_fill_every_floor_is_tried_and_the_level_starts_all_the_same()
    {
        using var game = Driver.StartBeforeLevel(4, Adverts with { Settings = """{"mediation":{"failToFill":true}}""" });
        var calls = new RecordedCalls(game);

        game.EnterLevel().Wait(30);

        Assert.Equal(["inter_not_ready"], Refusals(calls));
        Assert.Null(Banner(game));
        // Loads may repeat during the 30 seconds and come in any order, so the ids are reduced to
        // distinct ones and sorted by name. All three interstitial floors must appear beside the
        // rewarded unit.
        Assert.Equal(
            ["interstitial-high", "interstitial-low", "interstitial-mid", "rewarded-control"],
            calls.To("Mediation", "LoadAd").Select(load => (string?)load["unitId"]).Distinct().Order());
    }

    [Theory]
    [InlineData(null)]
    [InlineData("adverts")]
    public void A_rewarded_advert_pays_only_when_watched(string? preset)
    {
        using var game = Driver.StartInLevel(3, new() { Preset = preset });
        var hints = game.Hints;
        game.Tap("Shop").Tap<InAppShopPopUp>("Close").Tap("GetGift").WaitFor<AdvertCard>();

        game.Wait(1).Back().WaitFor<LossOfConnectionPopUp>();
        // Waits another second so that a reward paid late would be noticed too.
        Assert.Equal(hints, game.Wait(1).Hints);

        game.Back().Tap("GetGift").Tap("Advert.Finish").Wait(3);
        Assert.Equal(hints + 1, game.Hints);
    }

    [Fact]
    public void A_full_screen_advert_covers_the_banner_which_comes_back_after_it()
    {
        using var game = Driver.StartInLevel(3, Adverts);
        Assert.True(Banner(game) is { IsActiveInHierarchy: true });

        game.Tap("Shop").Tap<InAppShopPopUp>("Close").Tap("GetGift").WaitFor<AdvertCard>();
        // The pattern fails to match both when the node is gone and when it is merely inactive, so
        // either way of covering the banner is accepted.
        Assert.False(Banner(game) is { IsActiveInHierarchy: true });

        game.Tap("Advert.Finish").Wait(3);
        Assert.True(Banner(game) is { IsActiveInHierarchy: true });
    }

    /// <summary>
    /// Needs a banner and at least one button on the screen, as the overlap check would otherwise
    /// pass with nothing to compare.
    /// </summary>
    private static void AssertButtonsAreClear(Driver game)
    {
        var banner = Banner(game);
        var buttons = game.Clickables().OfType<KitButton>().ToList();
        Assert.NotNull(banner);
        Assert.NotEmpty(buttons);
        Assert.DoesNotContain(buttons, button => button.WorldRect.Overlaps(banner.WorldRect));
    }

    /// <summary>
    /// Returns null when no such node is in the tree. A node that is found may still be inactive,
    /// so a test about visibility must check that as well.
    /// </summary>
    private static Node? Banner(Driver game) => game.Scene.Root.Subtree.FirstOrDefault(node => node.Name == "BannerStrip");

    private static IEnumerable<string?> Refusals(RecordedCalls calls) => calls.To("Firebase", "LogEvent")
        .Where(sent => (string?)sent["name"] == "ad_interstitial_failed")
        .Select(sent => (string?)sent["parameters"]!["fail_reason"]);
}
