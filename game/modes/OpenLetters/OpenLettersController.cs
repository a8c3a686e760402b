namespace Velquor.Game.Modes;

/// <summary>Tells the cells that were opened as a gift when to unwrap their letters.</summary>
public interface IOpenLettersNotifier
{
    event Action? OnOpenLettersAnim;
}

/// <summary>Opens a level's gift letters, first where the level file wants them and then at random, and has them announced.</summary>
public sealed class OpenLettersController(
    LevelMessenger level,
    KeyStorage keys,
    OpenLettersService service,
    Lazy<IKeyboardProxy> keyboard,
    Lazy<KeyManager> keyManager,
    TutorialService guidedTutorial,
    Random random,
    IClock clock,
    Lazy<PausePopUpForm> pause) : IStatePart, IOpenLettersNotifier
{
    private const double PopupSeconds = 2;

    // Hard, rare, daily and secret levels open with a title of their own.
    private const double SpecialLevelDelay = 3;

    private readonly PartLifetime lifetime = new(level);
    private readonly PartLifetime announcement = new(level);

    public event Action? OnOpenLettersAnim;

    /// <summary>The opening is over, whether or not anything was opened. Raised only while the feature is available.</summary>
    public event Action? OnOpenLettersSet;

    public bool IsOpenLettersAvailable => service.IsOpenLettersAvailable && !guidedTutorial.IsTutorialEnable;

    public VelquorTask? CurrentVelquorTask => service.CurrentVelquorTask;

    public void InitStatePart()
    {
        if (!IsOpenLettersAvailable)
            return;

        service.AnalyticsData.Clear();
        lifetime.On<SituationLoadedEvent>(OnSituationLoaded);
        lifetime.On<WinLevelStatisticEvent>(announcement.End);
    }

    public void DisposeStatePart()
    {
        OnOpenLettersAnim = null;
        lifetime.End();
        announcement.End();
    }

    private static bool CanBeOpened(UIKey key) => !key.IsForceOpened && !key.LockerState.IsBusy;

    private void OnSituationLoaded()
    {
        var restored = RestoredGifts();
        var isGiftDue = restored < service.TotalOpenLettersCount && CurrentVelquorTask is { IsTutorial: false };
        if (isGiftDue)
            OpenLetters(restored);

        OnOpenLettersSet?.Invoke();
        if (!isGiftDue)
            return;

        if (service.WinStreakOpenLettersCount <= 0 && service.IsNewWinStreak)
            announcement.On<SelectedKeyToWordLevelEvent>(RevealSilently);
        else
            ShowPopupAsync(announcement.Token).Forget();
    }

    /// <summary>Computes the grant, and counts the gifts that the saved state brought back, up to the grant.</summary>
    private int RestoredGifts()
    {
        service.SetOpenLettersCount();
        var restored = keys.Keys.Where(key => key.IsForceOpened).Take(service.TotalOpenLettersCount).ToList();
        restored.ForEach(service.SetAnalyticsData);
        return restored.Count;
    }

    // A grant that grew since the level was saved (a later streak stage) opens only what it adds, so that the board never
    // holds more gifts than the grant: the restored gifts count first against the level's own share, then the streak's.
    private void OpenLetters(int restored)
    {
        service.TotalOpenLettersCount = Math.Min(service.TotalOpenLettersCount, keys.Keys.Count);
        var levelShare = service.TotalOpenLettersCount - service.WinStreakOpenLettersCount;
        OpenLetters(Math.Max(0, levelShare - restored), keys.Keys);
        OpenLetters(service.WinStreakOpenLettersCount - Math.Max(0, restored - levelShare), keys.KeysByStages.ElementAtOrDefault(0) ?? []);
    }

    private void OpenLetters(int count, IReadOnlyList<UIKey> cells)
    {
        var byPriority = cells.Where(key => key.OpenLettersPriorityNumber > 0 && key.OpenLettersPriorityNumber <= keys.Keys.Count)
            .DistinctBy(key => key.OpenLettersPriorityNumber)
            .OrderBy(key => key.OpenLettersPriorityNumber);
        var byChance = cells.ToArray();
        random.Shuffle(byChance);

        // Each cell is tested when its turn comes, so one that was opened for its priority is not drawn again.
        foreach (var key in byPriority.Concat(byChance).Where(CanBeOpened).Take(count))
        {
            key.SetOpenLetter(this);
            service.SetAnalyticsData(key);
            keyManager.Value.CheckAllKeysBlocked(key, fromSave: true);
        }
    }

    private async Task ShowPopupAsync(CancellationToken cancellation)
    {
        if (CurrentVelquorTask?.LevelType is LevelType.Hard or LevelType.Rare or LevelType.DailyChallenge or LevelType.Secret)
            await clock.Delay(SpecialLevelDelay, cancellation);

        // A pause asked for while the level opens stays in front: the announcement waits until the level goes on.
        await clock.WaitUntil(() => !pause.Value.IsShown, cancellation);
        level.RaiseEvent(new OpenLettersPopupEvent(service.TotalOpenLettersCount, service.WinStreakOpenLettersCount, State: true, Reveal));
        await clock.Delay(PopupSeconds, cancellation);
        level.RaiseEvent(new OpenLettersPopupEvent(0, 0, State: false, OnHide: null));
    }

    private void RevealSilently()
    {
        announcement.End();
        Reveal();
    }

    private void Reveal()
    {
        OnOpenLettersAnim?.Invoke();
        keyboard.Value.ChangeSelectedKey();
        level.RaiseEvent<UpdateSelectedKeyHighlight>();
    }
}
