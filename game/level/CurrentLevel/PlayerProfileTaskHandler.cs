namespace Velquor.Game.Level;

/// <summary>
/// The level that the player is on: the one of the basic chain, or a temporary one (rare, daily, secret, replayed) over it.
/// </summary>
public sealed partial class PlayerProfileTaskHandler(
    Lazy<PlayerProfile> profile,
    PreferencesStorage storage,
    LevelHashGuard hashGuard,
    LevelProvider levels,
    ILocalizationService localization,
    Lazy<ChangeCipherService> changeCipher,
    IPreferences preferences,
    Random random,
    ILogger<PlayerProfileTaskHandler> logger)
{
    private bool isTemporary;
    private bool isRare;
    private bool isDaily;
    private bool isSecret;

    public bool AllTasksCompleted { get; set; }

    /// <summary>The preference key of the chain level's id.</summary>
    public string CurrentTaskIdKey { get; set; } = PlayerKeyHandler.GetProgressPrefsKey(GameDifficulty.Undefined);

    public bool IsRareLevel { get => isRare; set => StoreFlag(ProfileKeys.RareLevel, isRare = value); }
    public bool IsDailyLevel { get => isDaily; set => StoreFlag(ProfileKeys.DailyLevel, isDaily = value); }
    public bool IsSecretLevel { get => isSecret; set => StoreFlag(ProfileKeys.SecretLevel, isSecret = value); }

    /// <summary>Stored only for a rare level: no other temporary level comes back after a restart.</summary>
    public bool IsTemporaryLevel { get => isTemporary; set => StoreFlag(ProfileKeys.TemporaryLevel, (isTemporary = value) && isRare); }

    /// <summary>Chain and rare levels are kept half-played; daily, secret and replayed ones always start anew.</summary>
    public bool IsResumable => !isTemporary || isRare;

    public VelquorTask? TemporaryCurrentTask
    {
        get;
        set
        {
            field = value;
            if (value is not null)
                hashGuard.CheckTemporaryLevel(value, isRare);
        }
    }

    public VelquorTask? CurrentTaskInAChain
    {
        get;
        set
        {
            field = value;
            if (value is not null)
                hashGuard.CheckChainLevel(value);
        }
    }

    public VelquorTask? CurrentTask
    {
        get => isTemporary ? TemporaryCurrentTask : CurrentTaskInAChain;
        set
        {
            if (isTemporary)
                SetTemporaryTask(value);
            else
                SetCurrentTaskInAChain(value);
        }
    }

    public static string GetOrigin(VelquorTask level) =>
        string.Concat(level.PhraseSymbolList.Concat(CluesOf(level).SelectMany(word => word.WordSymbolList)).Distinct());

    public void SetTask(VelquorTask level, bool temporary, bool rare, bool daily, bool secret)
    {
        (IsRareLevel, IsDailyLevel, IsSecretLevel, IsTemporaryLevel) = (rare, daily, secret, temporary);
        CurrentTask = level;
    }

    public void SetCurrentTaskInAChain(VelquorTask? level)
    {
        CheckAndFillLevelNumbers(level, forceRefill: false);
        CurrentTaskInAChain = level;
        if (level is not null)
            preferences.SetString(CurrentTaskIdKey, level.Id);
        preferences.Save();
    }

    public void ResetTemporaryLevel()
    {
        IsTemporaryLevel = false;
        IsRareLevel = false;
        IsDailyLevel = false;
        IsSecretLevel = false;
    }

    public void RefreshDifficultyKeys() => CurrentTaskIdKey = PlayerKeyHandler.GetProgressPrefsKey(profile.Value.CurrentDifficulty);

    /// <summary>Returns to the chain from a temporary level, unless it is rare.</summary>
    public void ExitFromLevel()
    {
        if (IsResumable)
            return;

        isTemporary = isRare = isDaily = isSecret = false;
        CurrentTask = CurrentTaskInAChain;
    }

    /// <summary>Forgets the flags without touching the preferences.</summary>
    public void Reset() => AllTasksCompleted = isTemporary = isRare = isDaily = isSecret = false;

    public void UpdateAllTasksCompleted()
    {
        AllTasksCompleted = storage.HasContentEnded || storage.ActualLevelIndex >= BasicMap.Count;
        if (!AllTasksCompleted || storage.HasContentEnded)
            return;

        // Maps that failed to load say nothing about how far the player has come.
        if (BasicMap.Count > 0)
            storage.MarkContentEnded();
        CurrentTaskInAChain = null;
    }

    /// <summary>Gives a level its cipher numbers unless it has some; a forced refill always draws a new random cipher.</summary>
    public void CheckAndFillLevelNumbers(VelquorTask? level, bool forceRefill)
    {
        if (level is null || (!forceRefill && level.PhraseSymbolNumbers.Count > 0))
            return;

        var locale = localization.CurrentLocale;
        var cipher = new CypherGenerator(random)
            .GenerateCypherHash(GetOrigin(level), locale, forceRefill || changeCipher.Value.IsChangeCipherStartActive);
        level.SetupPhraseNumbers(cipher.GetPhraseSymbols(level.PhraseSymbolList, locale));
        foreach (var word in CluesOf(level))
            word.SetupSymbolNumbers(cipher.GetPhraseSymbols(word.WordSymbolList, locale));
    }

    private static IEnumerable<VelquorWord> CluesOf(VelquorTask level) => level.WordsByStages.SelectMany(stage => stage);

    private void SetTemporaryTask(VelquorTask? level)
    {
        CheckAndFillLevelNumbers(level, forceRefill: false);
        TemporaryCurrentTask = level;
        if (level is not null && (isRare || isDaily || isSecret))
            preferences.SetString(ProfileKeys.TemporaryLevelId, level.Id);
        preferences.Save();
    }

    private void StoreFlag(string key, bool isSet)
    {
        if (isSet)
            storage.SetInt(key, 1);
        else
            storage.RemoveValue(key);
    }
}
