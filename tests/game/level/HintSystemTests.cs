/*
 * Checks what hints cost, how they are gained and how their count survives restarts, overflow and
 * damaged storage. Each test drives a whole game through Driver, spends or adds hints through
 * HintSystem or an event, and compares the balance in the profile. The count and the balance still
 * to be reported are separate figures, and the later tests rely on that difference.
 */
namespace Velquor.Tests.Level;

public sealed class HintSystemTests
{
    [Theory]
    [InlineData(null, 1)]
    [InlineData("manual", 2)]
    public void A_number_is_paid_for_once_where_a_hint_opens_all_its_cells_even_across_a_restart(string? preset, int price)
    {
        using var game = Driver.StartInLevel(3, new() { Preset = preset });
        var (before, number) = (game.Profile().HintsCount, game.OpenCells()[0].Number);

        Assert.True(game.Resolve<HintSystem>().SpendHint(number));
        // The same number is asked for again after the restart. A second charge would make the
        // difference below twice the price.
        game.CloseAndReopen().EnterLevel().Resolve<HintSystem>().SpendHint(number);

        Assert.Equal(before - price, game.Profile().HintsCount);
    }

    [Fact]
    public void With_no_hint_left_none_is_given_and_one_advert_pays_out_once()
    {
        using var game = Driver.StartInLevel(3);
        var (hints, ended) = (game.Resolve<HintSystem>(), game.Record<UIHintsNormalEvent>());
        hints.SetHintCount(0);

        // The second call runs only because the first returns false, so two refused requests are
        // made and yet a single advert may end.
        Assert.False(hints.SpendHint(1) || hints.SpendHint(1));
        game.PlayUntil(() => ended.Count > 0, solves: false);

        Assert.Equal(game.Resolve<BoostersConfigProvider>().GetConfigInstance().HintsPerRewarded, hints.HintsCount.CurrentValue);
        Assert.Single(ended);
    }

    [Fact]
    public void Hints_gained_while_a_report_is_on_its_way_are_sent_with_the_next()
    {
        using var game = Driver.StartInLevel(3);
        var hints = game.Resolve<HintSystem>();
        hints.AddHints(4, "test");

        var report = game.Resolve<IBoosterReporter>().ReportAsync();
        hints.AddHints(3, "test");

        Assert.True(game.Host.Await(report));
        // The report carried the first 4 and must take off only those: 4 + 3 - 4 = 3. Clearing the
        // whole balance when it finishes would lose the later 3.
        Assert.Equal(3, hints.HintsLevelBalance);
    }

    [Fact]
    public void A_vast_credit_of_hints_or_checks_stops_at_the_largest_balance_rather_than_taking_them_away()
    {
        using var game = Driver.StartInLevel(3, new() { Preset = "classic" });
        // Added to a count above zero, int.MaxValue would wrap round to a negative number, so the
        // sums have to stop at the limit.
        game.Resolve<LevelMessenger>().RaiseEvent(new AddHintsFromShopLevelEvent(int.MaxValue, int.MaxValue, "test"));

        Assert.Equal((int.MaxValue, int.MaxValue), (game.Profile().HintsCount, game.Profile().MistakesCheckCount));
        Assert.Equal(int.MaxValue, game.Resolve<HintSystem>().HintsCount.CurrentValue);
        Assert.True(game.Resolve<HintSystem>().HintsLevelBalance > 0);
    }

    [Theory]
    [InlineData("hints_balance_key", "")]
    [InlineData("hints_balance_key", 0.5)]
    [InlineData("hints_balance_key", int.MinValue)]
    [InlineData("hints_balance_key", null)]
    [InlineData("hintCount", "seven")]
    [InlineData("hintCount", -1)]
    [InlineData("hintCount", null)]
    public void A_pack_bought_since_the_last_win_outlives_damage_to_either_record_of_it_and_reaches_the_backend(string key, object? damage)
    {
        // The pack is bought but no level has been won since. One of the two local records is then
        // spoilt, and the count must come back from what is left.
        using var game = Driver.StartInLevel(16).BuyPack();
        var hints = game.Hints;
        Damage(game, key, damage);

        Assert.Equal(hints, game.CloseAndReopen().EnterLevel().Hints);
        var won = game.WinLevel().Hints;
        // The local count is spoilt again after the win, so the total has to be recovered from
        // elsewhere.
        Damage(game, "hintCount", "");
        Assert.Equal(won, game.CloseAndReopen().Hints);
    }

    private static void Damage(Driver game, string key, object? damage)
    {
        var preferences = game.Resolve<IPreferences>();
        // The type of the value picks how it is stored, and null removes the key. The last branch
        // unboxes, so a boxed type other than int, such as long, would throw.
        if (damage is null)
            preferences.DeleteKey(key);
        else if (damage is string text)
            preferences.SetString(key, text);
        else if (damage is double number)
            preferences.SetFloat(key, (float)number);
        else
            preferences.SetInt(key, (int)damage);
        preferences.Save();
    }
}
