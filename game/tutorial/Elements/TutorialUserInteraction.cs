namespace Velquor.Game.Tutorial;

/// <summary>Waits for a click on one element at a time. A newer wait takes the older one along.</summary>
public sealed class TutorialUserInteraction : IDisposable
{
    private readonly CancellationDisposable lifetime = new();
    private readonly IHapticProvider haptics;
    private readonly IClock clock;
    private readonly IDisposable clicks;
    private string? awaitedId;
    private Action? onClick;
    private bool isClicked;

    public TutorialUserInteraction(TutorialMessenger messenger, IHapticProvider haptics, IClock clock)
    {
        (this.haptics, this.clock) = (haptics, clock);
        clicks = messenger.Subscribe<UiElementClickedEvent>(OnUiElementClicked);
    }

    /// <param name="isDone">Ends the wait without a click, when what the click was for has come about by other means.</param>
    public async Task WaitForUiElementClick(string id, Action? atClick = null, Func<bool>? isDone = null)
    {
        (awaitedId, onClick, isClicked) = (id, atClick, false);
        await clock.WaitUntil(() => isClicked || isDone?.Invoke() == true, lifetime.Token);
        awaitedId = null;
    }

    public void Dispose()
    {
        clicks.Dispose();
        lifetime.Dispose();
    }

    private void OnUiElementClicked(UiElementClickedEvent click)
    {
        if (click.ElementId != awaitedId)
            return;

        // A key vibrates by itself.
        if (!click.ElementId.Contains("button", StringComparison.Ordinal))
            haptics.Play(HapticType.SoftImpact);
        isClicked = true;
        onClick?.Invoke();
    }
}
