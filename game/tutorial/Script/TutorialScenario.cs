/*
 * Drives a tutorial level from its start to its win. Initialize hooks up the level's events and
 * launches StartWork unawaited, which waits for the game to be initialized and then hands over to
 * the derived class's ScenarioWork. The skip countdown runs beside the script, and each letter or
 * new step restarts its idle time. A DecodedAllWordEvent, which the skip button also raises,
 * clears the stage; a LevelWinEvent ends the wait for victory.
 */
namespace Velquor.Game.Tutorial;

/// <summary>What a scenario works with. It is one argument, so that each language's class stays one line.</summary>
public sealed record ScenarioServices(
    TutorialStage Stage,
    TutorialBoard Board,
    TutorialSteps Steps,
    TutorialSkipCountdown SkipCountdown,
    TutorialSkipContainer SkipButton,
    ITutorialWaiter Waiter,
    GameInitializer Game,
    LevelMessenger Level,
    LevelBootstrapMessenger Bootstrap,
    IKeyboardProxy Keyboard,
    GeneralInputService Input,
    ICheatHintSystem Hints,
    InLevelAnalytics Analytics,
    IAdsServiceFacade Ads,
    LevelTypeHelper LevelType,
    IClock Clock);

/// <summary>Runs a script on the tutorial level: starts the level, counts the steps, offers a skip and waits for the win.</summary>
public abstract class TutorialScenario(ScenarioServices services) : IInitializable, IDisposable
{
    private readonly ContextDisposable subscriptions = new();
    private bool hasVictoryCome;

    /// <summary>Grows with every letter that reaches the board, typed or hinted.</summary>
    protected int LetterChanges { get; private set; }

    /// <summary>
    /// Must match the number of BeginNextStep calls in ScenarioWork, as nothing stops the counter
    /// there: WordsScenario's 6 are welcome, clue, three words and quote.
    /// </summary>
    protected abstract int TotalStepCount { get; }

    protected ScenarioServices Services => services;

    protected TutorialStage Stage => services.Stage;

    public void Initialize()
    {
        services.Bootstrap.RaiseEvent(new StartLevelPartsEvent());
        services.Level.Subscribe<TutorialElementSelectedEvent>(asked => PointOnRequest(asked).Forget()).AddTo(subscriptions);
        services.Level.Subscribe<ChangeSymbolEvent>(_ =>
        {
            // WordsScenario.PressKey compares this with the count it noted: having seen 4, it
            // stops waiting at 5, with or without a click.
            LetterChanges++;
            services.SkipCountdown.NoteActivity();
        }).AddTo(subscriptions);
        services.Level.Subscribe<DecodedAllWordEvent>(_ => ClearTheStage(), highPriority: true).AddTo(subscriptions);
        // Comes before StartWork because it resets the waiter: run later, it could wipe a last
        // step that the script had already set.
        services.Waiter.StartTutorial();
        services.SkipButton.OnSkipButtonClicked += OnSkipButtonClick;
        StartWork().Forget();
    }

    /// <summary>
    /// Ends the subscriptions but not a running script, whose waits end through Stage.Lifetime.
    /// </summary>
    public void Dispose()
    {
        subscriptions.Dispose();
        services.SkipButton.RemoveAllListeners();
        GC.SuppressFinalize(this);
    }

    protected abstract Task ScenarioWork();

    protected void BeginNextStep()
    {
        services.SkipCountdown.NoteActivity();
        services.Steps.Begin(TotalStepCount);
    }

    protected void DisplayStep() => services.Steps.Display(TotalStepCount);

    /// <summary>A win that came before this is not remembered.</summary>
    protected Task WaitForLevelVictory()
    {
        services.SkipCountdown.Stop();
        services.Level.Subscribe<LevelWinEvent>(_ => hasVictoryCome = true).AddTo(subscriptions);
        return services.Clock.WaitUntil(() => hasVictoryCome, Stage.Lifetime);
    }

    private async Task StartWork()
    {
        services.Ads.HideBanner();
        services.LevelType.UpdateStartedLevel(LevelType.Tutorial);
        services.SkipCountdown.Run().Forget();
        await services.Clock.WaitUntil(() => services.Game.GameInitialized.CurrentValue, Stage.Lifetime);
        await ScenarioWork();
    }

    private void ClearTheStage()
    {
        services.SkipCountdown.Stop();
        Stage.Clear();
    }

    private void OnSkipButtonClick()
    {
        services.Waiter.SetTutorialLastStep();
        // Subscribes before the event below is raised, so that a win arising from it is not
        // missed. The flag it sets stays set, so the script's own later wait sees it too.
        WaitForLevelVictory().Forget();
        services.Steps.SendSkipEvent();
        services.Level.RaiseEvent(new DecodedAllWordEvent());
    }

    private async Task PointOnRequest(TutorialElementSelectedEvent request)
    {
        await Stage.PointAt(request.TutorialElementName, request.Speed);
        await Stage.WaitForUiElementClick(request.TutorialElementName);
        Stage.HidePointer();
    }
}
