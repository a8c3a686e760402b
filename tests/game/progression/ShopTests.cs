/*
 * Checks the hint shop by playing the game through a Driver: the free hint and its waiting time,
 * purchases, gifts on leaving, and the shop opening by itself. Most tests note the hint count, act
 * on the shop, then compare the count, often after a restart, so that they test what was stored
 * and not only what is on screen. Two small stores replace the usual one through builder
 * overrides: one that never starts, and one that answers with an order of the test's choosing.
 * Time away is simulated by reopening the game with a shifted clock.
 */
namespace Velquor.Game.Tests.Progression;

public sealed class ShopTests
{
    [Fact]
    public void The_free_hint_is_given_once_and_comes_back_after_its_hours()
    {
        using var game = Driver.StartBeforeLevel(3);
        var hints = Hints(game);
        game.Tap("Shop").Tap("FreeHint").Wait(3);
        // Invokes the button component itself instead of tapping, so a second claim is attempted
        // whatever the screen would let through. The count below must still have risen by only
        // one.
        game.Shown<InAppShopPopUp>()!.Find("FreeHint")!.Get<Button>()!.Invoke();

        // Three hours are too few and one more is enough, which places the return of the gift at
        // four hours after the claim. The first reopening also shows that the hint was stored.
        game.CloseAndReopen(TimeSpan.FromHours(3));
        Assert.Equal((hints + 1, false), (Hints(game), game.Resolve<IInAppShopService>().IsFreeShopGiftAvailable));
        Assert.True(game.CloseAndReopen(TimeSpan.FromHours(1)).Resolve<IInAppShopService>().IsFreeShopGiftAvailable);
    }

    [Fact]
    public void A_clock_set_back_by_weeks_holds_the_free_hint_back_no_longer_than_its_hours()
    {
        using var game = Driver.StartBeforeLevel(3);
        game.Tap("Shop").Tap("FreeHint").Wait(3);

        // The clock now stands 30 days before the claim. Four hours later it is still far short of
        // the claim time, yet the gift must be back, so the wait may not be measured from the
        // stored time alone.
        Assert.False(game.CloseAndReopen(TimeSpan.FromDays(-30)).Resolve<IInAppShopService>().IsFreeShopGiftAvailable);
        Assert.True(game.CloseAndReopen(TimeSpan.FromHours(4)).Resolve<IInAppShopService>().IsFreeShopGiftAvailable);
    }

    [Fact]
    public void A_price_takes_its_click_while_the_gift_still_shows()
    {
        using var game = Driver.StartBeforeLevel(3);
        // The short wait matters: the gift popup must still be showing when the price is tapped.
        game.Tap("Shop").Tap("FreeHint").Wait(0.3);
        Assert.True(game.Shows<AnimatedGiftPopUp>() && game.CanTap("Buy"));

        game.Tap("Buy").Wait(0.5);

        Assert.True(game.Shows<LocalStoreDialog>());
    }

    [Fact]
    public void Enter_never_confirms_a_purchase()
    {
        using var game = Driver.StartBeforeLevel(3);
        var before = Hints(game);
        // Enter is pressed while the store dialog is open. The dialog must remain and the count
        // must not move.
        game.Tap("Shop").Tap("Buy").Wait(0.5).Press(KeyCommand.Enter).Wait(1);

        Assert.True(game.Shows<LocalStoreDialog>());
        Assert.Equal(before, Hints(game));
    }

    /// <summary>
    /// The same tap buys 80 hints without a preset, but 40 hints and 40 mistake checks under the
    /// classic one. A cancelled purchase adds nothing to either.
    /// </summary>
    [Theory]
    [InlineData(null, "Store.Confirm", 80, 0)]
    [InlineData("classic", "Store.Confirm", 40, 40)]
    [InlineData(null, "Button.Cancel", 0, 0)]
    public void A_pack_is_granted_when_the_store_confirms_it_and_survives_a_restart(string? preset, string answer, int hints, int checks)
    {
        using var game = Driver.StartBeforeLevel(3).Under(preset);
        // Worked out as totals before the purchase, so that after the restart a lost grant and a
        // doubled one both show as a difference.
        var expected = (Hints(game) + hints, game.Resolve<IPlayerProfile>().MistakesCheckCount + checks);
        game.Tap("Shop").Tap("Buy").Tap(answer).Wait(0.5);
        // What arrived is said as a gift's is, and nothing is said of a purchase not made.
        Assert.Equal(hints > 0 ? $"+{hints}" : null, game.Shown<AnimatedGiftPopUp>()?.FindAll<Label>().FirstOrDefault(label => label.Text.StartsWith('+'))?.Text);
        game.Wait(1).CloseAndReopen().Wait(3);
        Assert.Equal(expected, (Hints(game), game.Resolve<IPlayerProfile>().MistakesCheckCount));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Without_the_stores_prices_the_packs_read_dashes_and_the_shop_says_why(bool isStoreOpen)
    {
        var options = isStoreOpen ? new DriverOptions() : new() { Overrides = builder => builder.RegisterInstance<IStore>(new ClosedStore()) };
        using var game = Driver.StartBeforeLevel(3, options);
        game.Tap("Shop").Wait(1);

        Assert.Equal(!isStoreOpen, game.Shows("--/--"));
        Assert.Equal(!isStoreOpen, game.Shows("HintsShop.NoPrices"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_pack_that_waits_for_the_store_shows_a_turning_spinner_until_it_takes_clicks_again(bool isStoreOpen)
    {
        var options = isStoreOpen ? new DriverOptions() : new() { Overrides = builder => builder.RegisterInstance<IStore>(new ClosedStore()) };
        using var game = Driver.StartBeforeLevel(3, options).Under("classic");
        game.Tap("Shop").Wait(1).Tap("Buy");
        // With an open store the dialog is dismissed, and with the closed one the purchase has
        // already come back empty. In both cases the pack must still be refusing clicks half a
        // second later.
        if (isStoreOpen)
            game.Tap("Button.Cancel");

        // The waiting pack is recognised by its button refusing input, not by its position in the
        // list.
        var pack = game.Wait(0.5).Scene.Root.FindAll<ShopButton>().First(pack => !pack.Find<KitButton>()!.IsInteractableInHierarchy);
        var button = pack.Find<KitButton>()!;
        var spinner = button.Subtree.Single(node => node.Get<Spin>() is not null);
        Assert.True(Driver.IsVisible(spinner), "the waiting pack shows no spinner");
        Assert.False(Driver.IsVisible(button.Label));
        // The spinner takes the place of the label only: the face keeps its tone and stays opaque,
        // so a waiting pack does not look faded.
        Assert.Equal(button.Tone, button.Face.Color);
        Assert.True(button.Face.Alpha > 0.99f);
    }

    [Fact]
    public void A_store_that_did_not_start_lets_the_player_back_to_the_game()
    {
        using var game = Driver.StartBeforeLevel(3, new() { Overrides = builder => builder.RegisterInstance<IStore>(new ClosedStore()) });
        game.Tap("Shop").Wait(1).Tap("Buy").WaitFor<LossOfConnectionPopUp>();
        game.Wait(1);
        Assert.True(game.CanTap("LossOfConnection.Quit"));

        // Back closes the connection popup alone, and the shop beneath it must still be there.
        game.Back().Wait(1);
        Assert.False(game.Shows<LossOfConnectionPopUp>());
        Assert.True(game.Shows<InAppShopPopUp>());
    }

    [Fact]
    public void An_order_grants_the_pack_that_it_holds_and_only_once()
    {
        using var game = Driver.StartBeforeLevel(3, new() { Overrides = builder => builder.Bind<MixedUpStore>() });
        var (hints, ids) = (Hints(game), game.Resolve<IInstanceContainer<ProductIDStorage>>().Instance!);
        // Has to be set before the first purchase, because the store reads it when it builds the
        // order.
        game.Resolve<MixedUpStore>().DeliveredId = ids.SmallHintsPackID;
        // This buy button stands for 80 hints in the default preset, but the order holds the small
        // pack, so 20 are granted. The second purchase brings an order with the same identifier
        // and must add nothing.
        game.Tap("Shop").Tap("Buy").Wait(4).Tap("Buy");
        Assert.Equal(hints + 20, Hints(game));
    }

    [Fact]
    public void Leaving_the_shop_offers_a_gift_a_few_times_a_day_and_a_visit_ends_without_a_gift_or_with_the_advert()
    {
        using var game = Driver.StartBeforeLevel(3, new() { Configs = """{"shopConfig":{"hintsOfferShows":2}}""" });
        var (hints, visit) = (Hints(game), new List<bool>());
        // Collects each message in turn, true for a shop that shows and false for one that has
        // ended, so the list reads as a history of the visits.
        game.Resolve<LevelMessenger>().Subscribe<OnShopPopup>(shop => visit.Add(shop.IsShowing));

        // The advert that earns the gift stops and starts a timed level's clock by itself.
        game.Tap("Shop").Tap<InAppShopPopUp>("Close").Tap("GetGift").Tap("Advert.Finish").Wait(1);
        Assert.Equal([true], visit);
        game.Tap("Shop").Tap<InAppShopPopUp>("Close").Tap<InAppShopGiftPopUp>("Close").Wait(1);
        // Two offers are allowed and both have been used, so this close ends the visit directly.
        // The history is then true for the first visit, true and false for the second, and true
        // and false for the third.
        game.Tap("Shop").Tap<InAppShopPopUp>("Close").Wait(1);
        Assert.Equal(hints + 1, Hints(game));
        Assert.Equal([true, true, false, true, false], visit);

        // A day later the offer is due again; without it the wait for the popup would not be met.
        game.CloseAndReopen(TimeSpan.FromDays(1)).Tap("Shop").Tap<InAppShopPopUp>("Close").WaitFor<InAppShopGiftPopUp>();
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Gifts_and_a_pack_count_once_through_a_kill_a_synced_win_and_a_clock_set_back(bool isInLevel)
    {
        using var game = Driver.StartBeforeLevel(4);
        // Makes sure that progress syncing is on, since the synced win further down would
        // otherwise prove nothing.
        Assert.True(game.Resolve<MigrationConfigProvider>().GetConfigInstance().BackendProgressEnable);
        // One free hint, 80 from the pack and one from the advert. The level is entered before the
        // count is read, so the sum starts from the count inside the level.
        var expected = Hints(isInLevel ? game.EnterLevel() : game) + 1 + 80 + 1;

        game.Tap("Shop").Tap("FreeHint").Tap("Buy").Tap("Store.Confirm").Wait(1);
        game.Tap<InAppShopPopUp>("Close").Tap("GetGift").Tap("Advert.Finish").Wait(1);

        // The same total has to survive three things in turn: a kill without a regular close, a
        // win followed by a restart, and a clock set back two days. The last must not make the
        // free hint available again either.
        Assert.Equal(expected, Hints(game.KillAndReopen().Wait(3)));
        Assert.Equal(expected, Hints(game.WinLevel().Wait(10).CloseAndReopen().Wait(3)));
        Assert.Equal(expected, Hints(game.CloseAndReopen(TimeSpan.FromDays(-2)).Wait(3)));
        Assert.False(game.Resolve<IInAppShopService>().IsFreeShopGiftAvailable);
    }

    [Fact]
    public void An_advert_that_is_broken_off_gives_no_gift_and_escape_leads_out_one_popup_at_a_time()
    {
        using var game = Driver.StartBeforeLevel(3);
        var hints = Hints(game);
        // The first Back closes the shop and brings up the gift offer. The one after the advert
        // has begun breaks the advert off and leads to the connection popup.
        game.Tap("Shop").Wait(1).Back().Tap("GetGift").WaitFor<AdvertCard>();
        game.Wait(1).Back().WaitFor<LossOfConnectionPopUp>();

        // From here each Back removes one layer: first the connection popup, which uncovers the
        // gift offer, then the offer, which uncovers the start screen.
        Assert.True(game.Wait(1).Back().Wait(1).CanTap("GetGift"));
        Assert.True(game.Back().Wait(1).CanTap("Start"));
        Assert.Equal(hints, Hints(game));
    }

    [Fact]
    public void The_last_hint_opens_the_shop_only_once()
    {
        using var game = Driver.StartBeforeLevel(4).Under(null, """{"shopConfig":{"hintsAutoOpen":true,"hintsOfferShows":0}}""");
        // The first round expects the shop to open and the second, after a restart, expects it to
        // stay shut, so the fact that it has opened must be stored.
        foreach (var opens in new[] { true, false })
        {
            // Sets the count to one in both rounds, so that the tap below spends the last hint
            // each time.
            game.EnterLevel().Resolve<HintSystem>().SetHintCount(1);
            game.Tap(game.Shown<KeyboardHintButton>()!).Wait(3);

            Assert.Equal((0, opens), (Hints(game), game.Shows<InAppShopPopUp>()));
            game.CloseAndReopen();
        }
    }

    [Fact]
    public void A_damaged_record_counts_as_none()
    {
        using var game = Driver.StartBeforeLevel(3);
        // The text breaks off after a key and is not valid JSON. Loading has to go on as if
        // nothing had been claimed, which makes the gift available.
        game.Resolve<IPreferences>().SetString(InAppShopService.ShopSaveKey, "{\"DayForGift\":");
        Assert.True(game.CloseAndReopen().Resolve<IInAppShopService>().IsFreeShopGiftAvailable);
    }

    [Fact]
    public void The_last_check_opens_the_shop_on_the_way_back_to_the_level()
    {
        using var game = Driver.StartBeforeLevel(5).Under("classic").EnterLevel();
        var checks = game.Resolve<IMistakesCheckSystem>();
        // Passes the difference to one, whatever the count is: with 3 checks the argument is -2.
        checks.TryAddHints(1 - checks.HintCount.CurrentValue);
        // The shop must not cover the result of the last check; it waits until the player
        // continues from there.
        game.Mistype().Tap(game.Shown<KeyboardMistakesCheckButton>()!).WaitFor<MistakesCheckResultPopUp>();
        Assert.False(game.Shows<InAppShopPopUp>());
        game.Tap("Button.Continue").WaitFor<InAppShopPopUp>();
    }

    private static int Hints(Driver game) => game.Resolve<IPlayerProfile>().HintsCount;

    /// <summary>
    /// Reports itself as not started, knows no product and completes a purchase at once with no
    /// order, so the shop meets a failure without an exception or a delay.
    /// </summary>
    private sealed class ClosedStore : IStore
    {
        public bool IsInitialized => false;

        public StoreProduct? FindProduct(string productId) => null;

        public Task<StoreOrder?> PurchaseAsync(string productId) => Task.FromResult<StoreOrder?>(null);
    }

    /// <summary>Answers every purchase with the same order.</summary>
    private sealed class MixedUpStore : IStore
    {
        public string DeliveredId { get; set; } = "";

        public bool IsInitialized => true;

        public StoreProduct FindProduct(string productId) => new(productId, "1", "USD", 1);

        /// <summary>
        /// The requested product is ignored: the order holds whatever DeliveredId names, and its
        /// identifier is the same every time, so a second purchase looks like a repeated delivery.
        /// </summary>
        public Task<StoreOrder?> PurchaseAsync(string productId) => Task.FromResult<StoreOrder?>(new("order", [FindProduct(DeliveredId)]));
    }
}
