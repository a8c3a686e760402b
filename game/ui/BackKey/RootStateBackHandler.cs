namespace Velquor.Game.Ui;

/// <summary>What a root state does on the back key, for as long as its parts live.</summary>
public abstract class RootStateBackHandler(ProjectMessenger messenger, ICommonUIService screens, RootGameController roots)
    : IStatePart, IDisposable
{
    private IDisposable? backKey;

    public void InitStatePart() => backKey ??= messenger.Subscribe<UserBackButtonEvent>(_ =>
    {
        // The state's popups lie under the service's screens, where they would open unseen. Once another root state is on
        // its way, this one is being left: a pause opened now would pause a level that the player has already left.
        if (screens.ShownScreens.Count == 0 && !roots.IsBusy)
            OnBack();
    });

    public void DisposeStatePart()
    {
        backKey?.Dispose();
        backKey = null;
    }

    public void Dispose()
    {
        DisposeStatePart();
        GC.SuppressFinalize(this);
    }

    protected abstract void OnBack();
}
