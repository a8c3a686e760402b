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
        game.CloseAndReopen().EnterLevel().Resolve<HintSystem>().SpendHint(number);

        Assert.Equal(before - price, game.Profile().HintsCount);
    }

    [Fact]
    public void With_no_hint_left_none_is_given_and_one_advert_pays_out_once()
    {
        using var game = Driver.StartInLevel(3);
        var (hints, ended) = (game.Resolve<HintSystem>(), game.Record<UIHintsNormalEvent>());
        hints.SetHintCount(0);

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
        Assert.Equal(3, hints.HintsLevelBalance);
    }
}
