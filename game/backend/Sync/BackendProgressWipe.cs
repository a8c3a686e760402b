namespace Velquor.Game.Backend;

/// <summary>Wipes the backend's copy of progress that the player has given up, and remembers until the backend has agreed to.</summary>
public sealed class BackendProgressWipe(ConsentCleanerService cleaner, IPreferences preferences, IClock clock)
{
    private const string OwedKey = "BackendProgressWipeOwed";
    private const int WaitSeconds = 5;

    /// <summary>The backend still holds the abandoned progress, so nothing may be loaded from it.</summary>
    public bool IsOwed => preferences.HasKey(OwedKey);

    public async Task WipeAsync()
    {
        preferences.SetInt(OwedKey, 1);
        preferences.Save();
        if (await cleaner.CleanGdprData() == GdprStatus.Canceled)
            return;

        preferences.DeleteKey(OwedKey);
        preferences.Save();
    }

    /// <summary>Asks again, and waits no longer than for any other call of the start.</summary>
    public async Task<bool> TryAgainAsync(CancellationToken token) =>
        await WipeAsync().EndsBefore(stop => clock.Delay(WaitSeconds, stop), token) && !IsOwed;
}
