/*
 * Checks the way from launch to the first screen, and from there between menu and level. Tests of
 * failing or missing pieces launch a bare host with replaced registrations, while the rest use the
 * driver, which plays on to a known place. Errors raised inside the game come out of the host's
 * Run or the driver's Wait as an AggregateException, so a test first catches that and then runs on
 * to see how the game recovers.
 */
namespace Velquor.Tests.App;

public sealed class StartupTests
{
    [Fact]
    public void The_logo_is_up_in_the_first_frame_and_gone_with_the_first_screen()
    {
        using var host = new HeadlessHost();
        ApplicationEntryPoint.Run(host, new PlatformModule());
        host.Step();
        Assert.True(Driver.IsVisible(host.Scene.Root.Find<Preloader>()!.Find<LogoView>()!));

        host.RunUntil(() => !host.Scene.Root.FindAll<Cover>().Any(cover => cover.Active), timeoutSeconds: 3);
        Assert.NotNull(host.Scene.Root.Find<TutorialStateFacade>());
        Assert.Empty(host.Log.Errors);
    }

    [Fact]
    public void Every_settings_record_reads_its_shipped_section()
    {
        using var host = new HeadlessHost();
        var context = ApplicationEntryPoint.Run(host, new PlatformModule())!;
        var sections = context.Scope.Bindings.Where(binding => binding.Metadata.ContainsKey(Bindings.SectionKey)).ToList();

        // Assert.All passes on an empty list, so without this line a lost metadata key would go
        // unnoticed.
        Assert.NotEmpty(sections);
        Assert.All(sections, binding => Assert.NotNull(context.Scope.Resolve(binding.LimitType)));
    }

    [Fact]
    public void Days_in_the_game_count_from_the_first_start_and_never_below_none_when_the_clock_goes_back()
    {
        using var game = Driver.StartBeforeLevel(3).KillAndReopen(TimeSpan.FromDays(2));
        Assert.Equal((2, false), (game.Resolve<IPlayerProfile>().DaysInGame, game.Resolve<IPlayerProfile>().IsZeroDay));

        // The clock now stands before the first start; the negative difference must read as 0,
        // which is also a zero day.
        game.KillAndReopen(TimeSpan.FromDays(-5));
        Assert.Equal((0, true), (game.Resolve<IPlayerProfile>().DaysInGame, game.Resolve<IPlayerProfile>().IsZeroDay));
    }

    [Theory]
    [InlineData(null, typeof(TutorialStateFacade))]
    [InlineData("manual", typeof(LevelStateFacade))]
    public void A_new_player_begins_in_the_tutorial_of_the_configuration(string? preset, Type world)
    {
        using var game = Driver.Start(new() { Preset = preset });
        Assert.IsType(world, game.Scene.Root.Find<StateFacade>());
    }

    [Fact]
    public void The_start_up_steps_run_in_their_order()
    {
        using var game = Driver.Start();
        // The exact sequence, compared by runtime type: a step that is added, moved or wrapped in
        // another class has to be changed here as well.
        Type[] order =
        [
            typeof(SessionState), typeof(GdprState), typeof(FacebookInitState), typeof(FirebaseInitState), typeof(ByteBrewInitStep),
            typeof(AppsflyerInitState), typeof(AnalyticsStep), typeof(RemoteConfigsInitState), typeof(BackgroundProcessorState),
            typeof(AdsInitState), typeof(AdvertisingSelectionInitConfigStep), typeof(LocalizationService), typeof(PlayerProfile),
            typeof(HardLevelsController), typeof(DgSeasonHandler), typeof(DgService), typeof(DailyChallengeService), typeof(HintSystem),
            typeof(InAppShopService), typeof(GameFeaturesHelper), typeof(GameStatisticService), typeof(MistakesCheckSystem),
            typeof(UserBackendService), typeof(IAPButtonController), typeof(TutorialService), typeof(BootstrapManagerInitStep),
            typeof(WordStorage), typeof(ModeService), typeof(NotificationsBootstrapStep), typeof(WinStreakService),
            typeof(OpenLettersService), typeof(TapZoneService), typeof(ChangeCipherService), typeof(LockersService), typeof(LivesService),
            typeof(DailyChallengeV2Service), typeof(HiddenCipherModeService),
        ];

        Assert.Equal(order, game.Resolve<IReadOnlyList<IInitialSequenceStep>>().Select(step => step.GetType()));
    }

    [Fact]
    public void A_step_that_fails_is_reported_and_the_game_starts_without_it()
    {
        using var host = Launch(builder => builder.RegisterInstance<IAppsflyerService>(new Broken()));

        Assert.Throws<AggregateException>(() => host.Run(1));
        // Running on after the exception shows that the steps after the broken one were still
        // carried out.
        host.RunUntil(() => host.Scene.Root.Find<TutorialStateFacade>() is not null);
    }

    [Fact]
    public void A_start_that_cannot_go_on_says_so_and_can_be_closed()
    {
        // The factory throws when the flows are resolved, so here the start itself fails and not
        // one of its steps.
        using var host = Launch(builder => builder.Register<StartupFlows>(_ => throw new IOException()));

        Assert.Throws<AggregateException>(() => host.Run(1));
        // A second run gives the pop-up time to appear, and would throw if another error were
        // raised.
        host.Run(1);
        host.Tap(host.Scene.Root.Find<StartupFailedPopUp>()!.Find("Button.Close")!);
        Assert.True(host.Application.IsQuitRequested);
    }

    [Theory]
    [InlineData("config/defaults.json")]
    [InlineData("Lists.pack")]
    public void A_start_without_a_file_that_the_game_cannot_do_without_asks_to_install_the_game_again(string missing)
    {
        // Pointing the content paths at an empty folder hides the pack without touching the
        // shipped files.
        var empty = Directory.CreateTempSubdirectory().FullName;
        using var host = Launch(builder =>
        {
            if (missing == "Lists.pack")
                builder.Register(scope => new ContentPaths(empty, scope.Resolve<Application>().PersistentDataPath, new("", "", "", "")));
            else
                builder.BindAsset(DefaultRemoteConfigs.AssetKey, () => DefaultRemoteConfigs.Of(null));
        });

        // Whatever reads what is missing fails as well, each reported.
        Record.Exception(() => host.Run(1));
        Record.Exception(() => host.Run(1));
        // Looks for the label's key and not its text, so the check does not hang on language or
        // wording.
        Assert.Contains(host.Scene.Root.Find<StartupFailedPopUp>()!.Subtree.OfType<Label>(), label => label.Key == "StartupFailed.Damaged");
        // This delete is not recursive, so it also fails if the start wrote anything into the
        // content folder.
        Directory.Delete(empty);
    }

    [Fact]
    public void A_login_slower_than_five_seconds_is_not_waited_for_and_its_configuration_counts_from_the_next_start()
    {
        using var game = Driver.Start(new()
        {
            Configs = """{"hapticConfig":{"enable":false}}""",
            Overrides = builder => builder.RegisterDecorator<SlowLogin, ILoginService>(),
        });
        // The driver is already past the start while the login is still under way.
        Assert.True(game.Resolve<BackgroundLoadingProvider>().IsBackgroundLoading);
        // The login has answered by now with haptics off, yet the running game keeps the value it
        // began with.
        Assert.True(game.Wait(10).Resolve<IHapticProvider>().IsHapticEnable);

        Assert.False(game.CloseAndReopen().Resolve<IHapticProvider>().IsHapticEnable);
    }

    [Fact]
    public void Two_requests_for_a_level_start_one_and_another_request_waits_its_turn()
    {
        using var game = Driver.StartBeforeLevel(2);
        var (root, starts) = (game.Resolve<IChangeRootStateNotifier>(), 0);
        // The event may come from the menu as well, so it counts only while a level is shown.
        game.Resolve<LevelMessenger>().Subscribe<UIBuiltEvent>(_ => starts += game.Shows<LevelStateFacade>() ? 1 : 0);

        root.RequestCoreGame();
        root.RequestCoreGame();
        game.Wait(3);
        Assert.Equal(1, starts);

        // Unlike the doubled request above, these two differ: the menu has to wait for the level
        // and then replace it, leaving a single state in the scene.
        root.RequestCoreGame();
        root.RequestMainMenu();
        game.Wait(3);
        Assert.IsType<MainMenuStateFacade>(Assert.Single(game.Scene.Root.FindAll<StateFacade>()));
        Assert.DoesNotContain(game.Scene.Root.FindAll<Cover>(), cover => cover.Active);
    }

    [Fact]
    public void A_level_that_cannot_be_built_leads_back_to_the_menu()
    {
        using var game = Driver.StartBeforeLevel(2);
        // The options are read at the next opening, so the game that is running keeps its working
        // level.
        game.Options = game.Options with
        {
            Overrides = builder =>
                builder.BindAsset(CoreGameState.LevelAssetKey, () => new Template("Level", _ => throw new IOException())),
        };
        game.CloseAndReopen().Resolve<IChangeRootStateNotifier>().RequestCoreGame();

        Assert.Throws<AggregateException>(() => game.Wait(1));
        // A menu button that can be tapped shows both that the menu is back and that no cover was
        // left over it.
        Assert.True(game.Wait(2).CanTap("Gear"));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("checkmarks")]
    public void No_part_of_a_level_is_bound_twice(string? preset)
    {
        using var game = Driver.StartInLevel(2, new() { Preset = preset });
        // LockersTutorial is exempt from the rule, so a repeat of it does not fail the test.
        var parts = game.Resolve<Context>().All<IStatePart>()
            .Where(part => part is not LockersTutorial).Select(part => part.GetType()).ToList();
        // Distinct keeps the order of first occurrence, so the lists are equal exactly when no
        // type repeats.
        Assert.Equal(parts.Distinct(), parts);
    }

    /// <summary>
    /// Returns before any frame has been stepped, so the test itself decides when failures surface.
    /// The caller disposes the host.
    /// </summary>
    private static HeadlessHost Launch(Action<ContainerBuilder> replace)
    {
        var host = new HeadlessHost();
        ApplicationEntryPoint.Run(host, new Outside(replace));
        return host;
    }

    private sealed class Outside(Action<ContainerBuilder> replace) : Module
    {
        protected override void Load(ContainerBuilder builder)
        {
            // The platform's registrations must come first: in Autofac the last registration of a
            // service is the one resolved, so the replacement wins.
            builder.RegisterModule(new PlatformModule());
            replace(builder);
        }
    }

    private sealed class Broken : IAppsflyerService
    {
        public void Init() => throw new IOException();
    }

    /// <summary>
    /// Registered as a decorator, it receives the real login service and only delays it.
    /// </summary>
    private sealed class SlowLogin(ILoginService login, IClock clock) : ILoginService
    {
        public async Task<bool> Login(
            LoginInfo loginInfo, CancellationToken cancellationToken, LoginConfiguration? loginConfiguration = null)
        {
            // Six seconds, one more than the start waits. The delay runs on the injected clock, so
            // it passes with the game's time.
            await clock.Delay(6, cancellationToken);
            return await login.Login(loginInfo, cancellationToken, loginConfiguration);
        }

        public void Flush() => login.Flush();
    }
}
