/*
 * Keeps the tutorial's progress as three flags that one side sets and the other awaits.
 * StartTutorial clears completion and last step, so that a new run does not inherit them. Each
 * wait hands its flag to the clock, without a cancellation token.
 */
namespace Velquor.Game.Tutorial;

/// <summary>Where start-up, the running script and the level's win meet without holding each other.</summary>
public interface ITutorialWaiter
{
    bool TutorialCompleted { get; }

    void CompleteTutorial();

    /// <summary>Forgets everything but that a tutorial has started.</summary>
    void ResetWaiter();

    void SetTutorialLastStep();

    void StartTutorial();

    Task WaitTutorialComplete();

    Task WaitTutorialLastStep();

    Task WaitTutorialStart();
}

/// <inheritdoc />
public sealed class TutorialWaiter(IClock clock) : ITutorialWaiter
{
    /// <summary>
    /// Never set back, so WaitTutorialStart also passes for any later tutorial.
    /// </summary>
    private bool hasStarted;
    private bool isLastStep;

    public bool TutorialCompleted { get; private set; }

    public void CompleteTutorial() => TutorialCompleted = true;

    public void ResetWaiter() => (TutorialCompleted, isLastStep) = (false, false);

    public void SetTutorialLastStep() => isLastStep = true;

    public void StartTutorial()
    {
        ResetWaiter();
        hasStarted = true;
    }

    public Task WaitTutorialComplete() => WaitFor(() => TutorialCompleted);

    public Task WaitTutorialLastStep() => WaitFor(() => isLastStep);

    public Task WaitTutorialStart() => WaitFor(() => hasStarted);

    private async Task WaitFor(Func<bool> flag)
    {
        // Even a flag that is set already is read only from the next frame on, after a reset made
        // in this one.
        await clock.NextFrame();
        await clock.WaitUntil(flag);
    }
}
