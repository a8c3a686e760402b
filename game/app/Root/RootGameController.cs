namespace Velquor.Game.App;

/// <summary>What leads from one root state to another.</summary>
public enum RootStateMachineTrigger
{
    Initialization,
    MainMenu,
    Game,
    Tutorial,
    WinScreen,
    UserDeletion,
}

/// <summary>The root of all that is seen: it turns requests into transitions, one at a time and each behind a cover.</summary>
public sealed class RootGameController(
    StateMachine<RootStateMachineTrigger> machine,
    IChangeRootStateNotifier notifier,
    RootCanvases canvases,
    LoadingStateMachineHook loadingHook,
    FadeScreenStateMachineHook fadeHook,
    Preloader preloader,
    StartupFailures failures,
    Application application,
    IClock clock) : IInitializable, IDisposable
{
    private readonly Queue<(RootStateMachineTrigger Trigger, CoverHook Cover)> requests = [];

    /// <summary>A transition is under way.</summary>
    public bool IsBusy => requests.Count > 0;

    public void Initialize()
    {
        notifier.RequestedMainMenu += GoToMainMenu;
        notifier.RequestedCoreGame += GoToCoreGame;
        notifier.RequestedInitializationCompleted += OnInitializationCompleted;
        notifier.RequestedTutorial += GoToTutorial;
        ConfigureTransitions();
        application.TargetFrameRate = InitializationState.TargetFrameRate;
        failures.Require(InitializeAsync).Forget();
    }

    public void Dispose()
    {
        notifier.RequestedMainMenu -= GoToMainMenu;
        notifier.RequestedCoreGame -= GoToCoreGame;
        notifier.RequestedInitializationCompleted -= OnInitializationCompleted;
        notifier.RequestedTutorial -= GoToTutorial;
        machine.Dispose();
    }

    private async Task InitializeAsync()
    {
        await canvases.Load();

        // The canvases come at once, so a frame is waited for in their place: the other services of the context are
        // initialised before the root states start, as when the canvases arrive later.
        await clock.NextFrame();
        await machine.Start();
    }

    private void ConfigureTransitions()
    {
        machine.SetInitialState<InitializationState>();
        ToMenuAndGame<InitializationState>().AllowTransition<TutorialState>(RootStateMachineTrigger.Tutorial);
        ToMenuAndGame<MainMenuState>().AllowTransition<TutorialState>(RootStateMachineTrigger.Tutorial);
        ToMenuAndGame<CoreGameState>().AllowTransition<TutorialState>(RootStateMachineTrigger.Tutorial);
        ToMenuAndGame<TutorialState>();

        StateMachine<RootStateMachineTrigger>.StateConfiguration ToMenuAndGame<TFrom>() where TFrom : StateBase =>
            machine.Configure<TFrom>()
                .AllowTransition<MainMenuState>(RootStateMachineTrigger.MainMenu)
                .AllowTransition<CoreGameState>(RootStateMachineTrigger.Game);
    }

    private void GoToMainMenu() => Request(RootStateMachineTrigger.MainMenu, fadeHook);

    private void GoToCoreGame() => Request(RootStateMachineTrigger.Game, fadeHook);

    private void GoToTutorial() => Request(RootStateMachineTrigger.Tutorial, fadeHook);

    private void OnInitializationCompleted(TutorialActionParams first) => Request(first switch
    {
        { StartWithTutorial: true } => RootStateMachineTrigger.Tutorial,
        { StartWithNewTutorial: true } => RootStateMachineTrigger.Game,
        _ => RootStateMachineTrigger.MainMenu,
    }, loadingHook);

    private void Request(RootStateMachineTrigger trigger, CoverHook cover)
    {
        // A double click asks twice for the same thing.
        if (requests.Contains((trigger, cover)))
            return;

        requests.Enqueue((trigger, cover));
        if (requests.Count == 1)
            ServeRequests().Forget();
    }

    private async Task ServeRequests()
    {
        while (requests.TryPeek(out var request))
        {
            await FireToState(request.Trigger, request.Cover);
            requests.Dequeue();
        }
    }

    private async Task FireToState(RootStateMachineTrigger trigger, CoverHook cover)
    {
        machine.RemoveHook(fadeHook);
        machine.RemoveHook(loadingHook);
        machine.AddHook(cover);
        if (await failures.Succeeds(() => machine.Fire(trigger)))
        {
            preloader.HideLoader();
        }
        else if (cover.IsCovering)
        {
            // The old state is gone and the new one did not come up.
            if (trigger == RootStateMachineTrigger.MainMenu)
                failures.TellPlayer();
            else
                await FireToState(RootStateMachineTrigger.MainMenu, cover);
        }
    }
}
