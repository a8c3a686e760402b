namespace Velquor.Tests.Tutorial;

public sealed class ScriptedTutorialTests
{
    public static TheoryData<LocaleCode, bool> Ways { get; } = Enum.GetValues<LocaleCode>()
        .Aggregate(new TheoryData<LocaleCode, bool>(), (ways, language) => ways.With(_ =>
        {
            ways.Add(language, false);
            ways.Add(language, true);
        }));

    [Theory]
    [MemberData(nameof(Ways))]
    public void Following_the_hand_wins_the_level_and_leads_on_to_the_next(LocaleCode language, bool byKey)
    {
        using var game = Driver.Start(new() { Language = language }).Tap("Button.Continue");
        while (game.WaitUntil(() => game.PointedAt() is not null || game.Wins.Count > 0).Wins.Count == 0)
            game.FollowPointer(byKey);

        Assert.True(game.EnterLevel().Shows<LevelStateFacade>());
        Assert.Equal(2, game.ChainLevel);
        Assert.Empty(game.Host.Log.Errors);
    }

    [Fact]
    public void Only_what_the_hand_points_at_does_anything()
    {
        using var game = Driver.Start().Wait(0.5).Press('F').Tap("Button.Continue").FollowPointer().FollowPointer();
        var pointed = game.WaitUntil(() => game.PointedAt() is not null).PointedAt();

        game.Press('O').Host.Tap(game.KeyFor('U'));
        game.Host.Tap(game.Clues[1].Keys[0]);

        Assert.Same(pointed, game.Wait(1).PointedAt());
        Assert.Equal("F???", game.FollowPointer().Wait(0.1).Clue(0));
    }

    [Fact]
    public void An_idle_player_may_skip_it_for_good()
    {
        using var game = Driver.Start().Tap("Button.Continue").Wait(5);
        Assert.False(game.CanTap("Tutorial.Skip"));

        Assert.True(game.Tap("Tutorial.Skip").EnterLevel().Shows<LevelStateFacade>());
        Assert.True(game.CloseAndReopen().Shows<MainMenuStateFacade>());
    }

    [Theory]
    [InlineData(0)]
    [InlineData(4)]
    [InlineData(13)]
    [InlineData(15)]
    public void Closing_the_game_at_any_step_leaves_a_way_on(int clicks)
    {
        using var game = Driver.Start().Tap("Button.Continue");
        for (var click = 0; click < clicks; click++)
            game.FollowPointer();

        game.CloseAndReopen().PlayUntil(() => game.ChainLevel == 3);
        Assert.Empty(game.Host.Log.Errors);
    }

    [Fact]
    public void Back_does_not_lead_out_of_the_tutorial()
    {
        using var game = Driver.Start().Tap("Button.Continue").FollowPointer().Back().Wait(1);
        Assert.False(game.CanTap("Button.MainMenu"));
    }
}
