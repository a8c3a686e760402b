namespace Velquor.Game.Tests.Tutorial;

public sealed class GuidedTutorialTests
{
    [Theory]
    [InlineData("manual", LocaleCode.EN, 5)]
    [InlineData("manual", LocaleCode.FR, 5)]
    [InlineData("manual", LocaleCode.PT, 5)]
    [InlineData("ciphers", LocaleCode.DE, 6)]
    [InlineData("ciphers", LocaleCode.IT, 6)]
    [InlineData("chain", LocaleCode.ES, 7)]
    [InlineData("chain", LocaleCode.RU, 7)]
    public void Every_card_is_reached_and_the_win_shows_the_gift(string preset, LocaleCode language, int cards)
    {
        using var game = Driver.Start(new() { Preset = preset, Language = language });
        for (var card = 1; card <= cards; card++)
            game.PlayUntil(() => game.Shows($"{card}/{cards}"));

        game.PlayUntil<AnimatedGiftPopUp>();
        Assert.Single(game.Wins);
    }

    [Fact]
    public void Closing_the_game_on_any_card_starts_over_and_still_leads_to_the_second_level()
    {
        using var game = Driver.Start(new() { Preset = "chain" });
        foreach (var card in Enum.GetValues<GuideCard>())
            game.PlayUntil(() => game.Shows($"Guide.{card}")).CloseAndReopen().PlayUntil(() => game.Shows("1/7"), solves: false);

        game.WinLevel().EnterLevel();
        Assert.Equal((2, false), (game.ChainLevel, game.Shows<TutorialProvider>()));
    }

    [Fact]
    public void Only_the_key_that_is_pointed_at_works_and_an_idle_player_may_skip_the_rest()
    {
        using var game = Driver.Start(new() { Preset = "manual" });
        game.Tap("Guide.Next").Tap(game.Clues[0].Keys[^1]).WaitUntil(() => game.Shows("Guide.Type")).Wait(1);
        Assert.Equal(
            [game.Clues[0].Keys[^1].OriginSymbol],
            game.Resolve<IKeyboardModel>().Buttons.Where(key => game.CanTap(key.Interactor)).Select(key => key.GetKeyChar));

        game.Type(game.Clues[0].Keys[^1].OriginSymbol).WaitUntil(() => game.Shows("Guide.Hint"));
        game.PlayUntil(() => game.Shows("Guide.Final")).Tap("Guide.Next").Wait(1);
        Assert.False(game.Shows("Button.Skip"));
        game.WaitUntil(() => game.Shows("Button.Skip"), 300).Tap("Button.Skip").WaitUntil(() => game.Wins.Count == 1);
    }
}
