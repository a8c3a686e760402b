namespace Velquor.Driving;

/// <summary>Locks, gift letters and running out of mistakes.</summary>
public sealed class ModesMistakesTour : Tour
{
    protected override void Walk()
    {
        using var game = Driver.StartBeforeLevel(9, Options);
        game.PlayUntil<LockersTutorial>();
        Shoot<LockersTutorial>(game, "single");
        game.PlayUntil(() => game.Shown<LockersTutorial>()?.Type == LockerType.DoubleLocker);
        Shoot<LockersTutorial>(game, "double");
        game.PlayUntil<OpenLettersPopup>();
        Shoot<OpenLettersPopup>(game, "gift", restSeconds: 1.8);

        game.EnterLevel().MistypeUntil<ReviveMistakesPopUp>();
        Shoot<ReviveMistakesPopUp>(game);
        Shoot<ReviveMistakesPopUp>(game.Tap<ReviveMistakesPopUp>("Close"), "leave");
        Shoot<ReviveMistakesPopUp>(game.Tap("Button.Cancel").Tap<ReviveMistakesPopUp>("Button.Restart"), "restart");

        // With the last heart, the restart shows that it takes a video.
        // Spent as a player spends them, so that the head's count says the same.
        while (game.Resolve<IPlayerProfile>().LivesCount > 1)
            game.Resolve<LivesService>().LoseLife();
        Shoot<ReviveMistakesPopUp>(game.Tap("Button.Cancel"), "last-life");
    }
}

/// <summary>The copy booster and running out of moves.</summary>
public sealed class ModesMovesTour : Tour
{
    protected override void Walk()
    {
        using var game = Driver.StartBeforeLevel(3, Options).Under("manual");
        game.PlayUntil<BoosterCopyTutorialPopup>();
        Shoot<BoosterCopyTutorialPopup>(game);
        game.WinLevel().EnterLevel().MistypeUntil<RevivePopUp>();
        Shoot<RevivePopUp>(game);
    }
}

/// <summary>The mistakes check, and the gift letters as they are announced under the older streak.</summary>
public sealed class ModesCheckTour : Tour
{
    protected override void Walk()
    {
        using var game = Driver.StartBeforeLevel(6, Options).Under("classic");
        game.PlayUntil<OpenLettersPopup>();
        Shoot<OpenLettersPopup>(game);
        game.EnterLevel().Tap(game.Shown<KeyboardMistakesCheckButton>()!);
        Shoot<MistakesCheckResultPopUp>(game, "none");
        Shoot<MistakesCheckPopUp>(game.Tap("Button.Continue").FillWrongly());
        Shoot<MistakesCheckResultPopUp>(game.Tap("MistakesCheck.Find").Tap("Advert.Finish"));

        using var onStreak = Driver.StartBeforeLevel(20, Options).Under("classic");
        onStreak.PlayUntil(onStreak.Shows<OpenLettersPopup>, solves: false);
        Shoot<OpenLettersPopup>(onStreak, "speedometer", restSeconds: 2);
    }
}

/// <summary>The full board that cannot be left wrong.</summary>
public sealed class ModesLastCheckTour : Tour
{
    protected override void Walk()
    {
        using var game = Driver.StartBeforeLevel(3, Options).Under("strict").EnterLevel();
        Shoot<LastMistakesCheckPopUp>(game.FillWrongly());
    }
}

/// <summary>The advert break and the advert that it announces, and giving up without a life.</summary>
public sealed class ModesAdvertsTour : Tour
{
    protected override void Walk()
    {
        using var game = Driver.StartBeforeLevel(9, Options).Under("adverts", """{"featureConfig":{"coreAutoInputEnable":false}}""");
        Shoot<AdBreakPopup>(game.EnterLevel().Wait(125).Solve([game.Clues[0]]), restSeconds: 0.7);
        Shoot<AdvertCard>(game, "interstitial", restSeconds: 1);
        Shoot<AdvertCard>(game, "watched", restSeconds: AdvertCard.Seconds);

        using var stuck = Driver.StartInLevel(20, Options);
        stuck.MistypeUntil<ReviveMistakesPopUp>();
        while (stuck.Resolve<IPlayerProfile>().LivesCount > 0)
            stuck.Resolve<LivesService>().LoseLife();
        Shoot<ReviveMistakesPopUp>(stuck.Tap<ReviveMistakesPopUp>("Close"), "no-lives");
    }
}

/// <summary>The sweeps of the mistakes check, through wrong letters and over a solved board, with their skip.</summary>
public sealed class ModesSweepTour : Tour
{
    protected override void Walk()
    {
        using var game = Driver.StartInLevel(5, Options with { Preset = "strict" });
        for (var word = 0; word < 3; word++)
            game.Mistype(game.Clues[word].Keys.First(cell => !cell.IsFilledUp && !cell.IsDecoded));
        game.Tap(game.Shown<KeyboardMistakesCheckButton>()!).WaitUntil(() => game.CanTap("Button.Skip"));
        Shoot<StateBottomContainerForm>(game, "skip", restSeconds: 0.3);

        // The sweep over a solved board, at the end of the level.
        using var solved = Driver.StartInLevel(5, Options with { Preset = "strict" });
        for (var tries = 0; tries < 300 && solved.Cells().FirstOrDefault(cell => !cell.IsFilledUp) is { } empty; tries++)
            solved.Solve(empty);
        Shoot<StateBottomContainerForm>(solved.WaitUntil(() => solved.CanTap("Button.Skip")), "win", restSeconds: 0.3);
    }
}

/// <summary>Stages, and the way from one to the next.</summary>
public sealed class ModesStagesTour : Tour
{
    protected override void Walk()
    {
        using var game = Driver.StartBeforeLevel(22, Options).Under("ciphers");
        game.PlayUntil<HiddenCipherTutorial>();
        Shoot<HiddenCipherTutorial>(game, restSeconds: 4);
        Shoot<NewWordsPanel>(game.EnterLevel());
        Shoot<NewWordsPanel>(game.Solve(game.Resolve<WordStorage>().RowsOfStage(0)), "solved");
        Shoot<TransferPopUp>(game.Tap("NewWords.Free"));

        game.PlayUntil(() => game.CanType && game.Cells().Any(cell => cell.IsCipherSecret)).EnterLevel();
        var secret = game.Cells().First(cell => cell.IsCipherSecret);
        Shoot<CipherTip>(game.Solve([secret.ParentWord]).Wait(2).Tap(secret));
    }
}
