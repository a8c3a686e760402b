namespace Velquor.Driving;

/// <summary>From the menu through a level and its win to the next category.</summary>
internal sealed class MainRoadTour : Tour
{
    protected override void Walk()
    {
        using var game = Driver.StartBeforeLevel(4, Options);
        Shoot<DefaultMainMenuForm>(game, "early", restSeconds: 2);
        Shoot<QuitGamePopUp>(game.Back());
        Shoot<LevelForm>(game.Back().EnterLevel());
        Shoot<PausePopUpForm>(game.Tap("Pause"));
        Shoot<WinPassphrasePopUpForm>(WhenWinCardIsWhole(game.Back().WinLevel()), restSeconds: 0.3);
        Shoot<VictoryForm>(game, "early");
        Shoot<WinPassphrasePopUpForm>(WhenWinCardIsWhole(game.WinLevel()), "hard", restSeconds: 0.3);
        Shoot<VictoryForm>(game, "hard");
        Shoot<CategoriesForm>(game.Tap("Button.Continue"), restSeconds: 1.6);
    }
}

/// <summary>The menu and the win once the goals, the streak and the daily challenge have all opened.</summary>
internal sealed class FullMenuTour : Tour
{
    protected override void Walk()
    {
        using var game = Driver.StartBeforeLevel(23, Options);
        game.PlayUntil(() => game.CanTap("Start"), solves: false);
        Shoot<DefaultMainMenuForm>(game, restSeconds: 2);
        game.EnterLevel().Tap("Pause").Tap("Button.Restart");
        Shoot<PausePopUpForm>(game, "streak");
        Shoot<WinPassphrasePopUpForm>(WhenWinCardIsWhole(game.Back().WinLevel()), "goals", restSeconds: 0.3);
        Shoot<VictoryForm>(game);
    }
}

/// <summary>The level card in its forms, and a rare level and its skip.</summary>
internal sealed class SideRoadsTour : Tour
{
    protected override void Walk()
    {
        using var game = Driver.StartBeforeLevel(3, Options);
        var (level, levels) = (game.Resolve<LevelMessenger>(), game.Resolve<LevelProvider>());
        foreach (var isQuotesMap in new[] { false, true })
        {
            level.RaiseEvent(new SelectedLevelLevelEvent(isQuotesMap, levels.BasicMapLevels![1].Id));
            Shoot<DisplayLevelPopUpForm>(game, isQuotesMap ? "solved" : "new");
            game.Tap("Close").Wait(1);
        }

        var rare = game.Host.Await(levels.GetVelquorTaskAsync(levels.RareMapLevels![0].Id))!;
        game.Resolve<IUiService>().ShowScreen<DisplayLevelPopUpForm, DisplayLevelPopUpFormDataContainer>(new(rare) { RareLevel = true });
        Shoot<DisplayLevelPopUpForm>(game);
        Shoot<DisplayLevelPopUpForm>(game.Tap("Close"), "skip");
        Shoot<LevelForm>(game.Tap("LevelCard.Skip.Back").Tap("LevelCard.Unlock").EnterLevel(), "rare");
        Shoot<SkipLevelPopUp>(game.Tap("Skip"));
        Shoot<VictoryForm>(game.Tap("Button.Skip"), "skipped", restSeconds: 1.2);
    }
}

/// <summary>The end of the levels: its notice, the roulette that picks each next level, and the win and the menu after.</summary>
internal sealed class AllSolvedTour : Tour
{
    protected override void Walk()
    {
        // From a road really played far enough to have opened the goals and the daily challenge, as it has for a
        // player who has solved every level; only the rest of the road is skipped.
        using var game = Driver.StartBeforeLevel(23, Options);
        game.Host.Await(game.Resolve<TaskPathManager>().SetLevelAsync(game.Resolve<LevelProvider>().BasicMapLevels!.Count));
        // The notice comes once, over the win of the last level, and the roulette at the next one.
        game.PlayUntil<RandomThemeForm>();
        Shoot<RandomThemeForm>(game);
        game.Tap<RandomThemeForm>("Button.Continue").PlayUntil<RouletteForm>();
        Shoot<RouletteForm>(game, restSeconds: 2);
        Shoot<VictoryForm>(game.Wait(4).WinLevel(), "random", restSeconds: 2);
        Shoot<DefaultMainMenuForm>(game.CloseAndReopen(), "random", restSeconds: 2);
    }
}

/// <summary>The category screen when it brings a reward.</summary>
internal sealed class CategoryRewardTour : Tour
{
    protected override void Walk()
    {
        using var game = Driver.StartInLevel(5, Options with { Configs = """{"featureConfig":{"categoryRewardEnable":true}}""" });
        game.PlayUntil<CategoriesForm>();
        Shoot<CategoriesForm>(game, "reward", restSeconds: 2.4);
    }
}

/// <summary>The offer of lives, both kinds of win streak, and the prompts of a level.</summary>
internal sealed class LivesAndStreakTour : Tour
{
    protected override void Walk()
    {
        foreach (var (variant, isNew) in new[] { ((string?)null, "true"), ("older", "false") })
        {
            var configs = $$$"""{"winStreakConfig":{"minLevel":3,"winStreakNew":{{{isNew}}}}}""";
            using var game = Driver.StartInLevel(3, Options with { Configs = configs });
            game.PlayUntil<WinStreakEventPopUp>();
            Shoot<WinStreakEventPopUp>(game, variant, restSeconds: 3.9);
        }

        using var hard = Driver.StartBeforeLevel(5, Options);
        hard.Resolve<LivesService>().LoseLife();
        Shoot<NeedMoreLivesPopUp>(hard.Tap("Lives"));
        Shoot<HardStatesTutorial>(hard.Tap("Close").Tap("Start"), restSeconds: 2);
        hard.Tap("Button.GotIt").Resolve<LevelMessenger>().RaiseEvent(new CallKeysNotDecodedPopUpEvent());
        Shoot<KeysNotDecodedForm>(hard);

        new Solver(hard.Tap("Button.Continue")).TryEnterLetter();
        Shoot<DefaultMainMenuForm>(hard.Wait(1).Tap("Pause").Tap("Button.MainMenu"), "hard", restSeconds: 2);
    }
}

/// <summary>The mark that a clue gets where words are judged as a whole.</summary>
internal sealed class VerdictTour : Tour
{
    protected override void Walk()
    {
        using var game = Driver.StartInLevel(6, Options with { Preset = "checkmarks" });
        var last = game.Clues[^1].Keys;
        game.Mistype(last[0]);
        foreach (var cell in last.Skip(1))
            game.Solve(cell);

        Shoot<WordHintedForm>(game);
    }
}
