/*
 * Decides when a rare level is due, loads it and shows the offer screen.
 * TryToShowRareLevelPopUpAsync checks the win count, then LoadNextAsync picks an index, fetches
 * that level and advances the saved count, falling back to a random level if the fetch gives
 * nothing. Progress lives in preferences, while rareLevelIndex holds only the current pick.
 * InitStatePart must run first, because no offer is due until it has set hasRareLevels.
 */
namespace Velquor.Game.Progression;

/// <summary>Offers the next rare level every few wins, and explains the first one that is played.</summary>
public sealed class RareStatesController(
    RareLevelsConfigProvider configs,
    RareLevelsService service,
    PlayerProfileInfo profile,
    ILocalizationService localization,
    LevelProvider levels,
    LevelMessenger level,
    IUiService screens,
    IPreferences preferences,
    Random random,
    Lazy<RareStateTutorialPopUp> tutorial,
    ILogger<RareStatesController> logger) : IStatePart
{
    private const string LastOfferKey = "OrederLastDisplayRateLevel";
    private const string OfferedCountKey = "CompletedRareLevelsSaveKey";

    private readonly PartLifetime lifetime = new(level);
    private int rareLevelIndex;
    private bool hasRareLevels;

    private IReadOnlyList<LevelMapData.LevelMapElement> Map => levels.RareMapLevels ?? [];

    /// <summary>How many levels have been offered in the map's order. A damaged count below zero would offer none ever again.</summary>
    private int OfferedCount => Math.Max(preferences.GetInt(OfferedCountKey), 0);

    public void InitStatePart()
    {
        lifetime.On<ChangeLanguageEvent>(ResetData);
        hasRareLevels = localization.IsRareLevelsAvailable && profile.CurrentTask is { IsTutorial: false };
        if (hasRareLevels && profile.IsRareLevel && !service.IsTutorialCompleted)
        {
            tutorial.Value.ShowView();
        }
    }

    public void DisposeStatePart() => lifetime.End();

    /// <param name="force">Offers however recent the last offer was.</param>
    public async Task TryToShowRareLevelPopUpAsync(bool force)
    {
        var won = preferences.GetInt(ProfileKeys.WonLevelsExceptRare);
        if (!IsOfferDue(won, force) || await LoadNextAsync() is not { } offered)
        {
            return;
        }

        offered.SetLevelType(LevelType.Rare);
        DeleteRareLevelSaveData(offered.Id);
        // Stored only after a level has loaded, so a failed load does not start a new wait. It
        // holds the win count at the offer, which IsOfferDue compares with later wins.
        preferences.SetInt(LastOfferKey, won);
        await screens.ShowScreenAsync<DisplayLevelPopUpForm, DisplayLevelPopUpFormDataContainer>(new(offered) { RareLevel = true });
    }

    /// <summary>The map's levels come in order; once each has been offered, at random.</summary>
    public void PrepareNextRareLevelIndex()
    {
        // The count doubles as the next index: with 10 levels in the map, a count of 3 picks index
        // 3, and a count of 10 picks at random from 0 to 9.
        if (OfferedCount < Map.Count)
        {
            rareLevelIndex = OfferedCount;
            logger.LogDebug("RareStatesController: Следующий RareLevelIndex <{Index}> в пределах мапы;", rareLevelIndex);
            return;
        }

        // For an empty map this gives 0, which LoadNextAsync then finds outside the map and turns
        // into null.
        rareLevelIndex = random.Next(Map.Count);
        logger.LogDebug(
            "RareStatesController: Следующий RareLevelIndex <{Next}> за пределами мапы: беру рандомный индекс <{Index}>;",
            OfferedCount, rareLevelIndex);
    }

    public void IncrementRareLevelIndex()
    {
        // Only an in-order pick moves the saved count. With index 3 and count 3, 4 is saved and
        // the following levels are downloaded ahead; a random index 2 with count 10 becomes 3 and
        // saves nothing.
        if (++rareLevelIndex > OfferedCount)
        {
            preferences.SetInt(OfferedCountKey, rareLevelIndex);
            levels.DownloadNextLevelsAsync(Map, rareLevelIndex).Forget();
        }
    }

    /// <summary>An offered level always starts fresh.</summary>
    public void DeleteRareLevelSaveData(string rareLevelID)
    {
        if (!string.IsNullOrWhiteSpace(rareLevelID))
        {
            preferences.DeleteKey(rareLevelID + ProfileKeys.RareLevel);
        }
    }

    public void ResetData()
    {
        // The order restarts from the first level, but the win count of the last offer stays, so
        // the wait between offers still holds.
        rareLevelIndex = 0;
        preferences.DeleteKey(OfferedCountKey);
    }

    private bool IsOfferDue(int won, bool force)
    {
        var config = configs.GetConfigInstance();
        // With the last offer at 10 wins and a frequency of 5, 15 wins is still too soon and 16 is
        // enough. A missing key means no earlier offer, hence no wait. The sum is made in long so
        // that large values cannot overflow.
        var isTooSoon = preferences.HasKey(LastOfferKey) && won <= (long)preferences.GetInt(LastOfferKey) + config.RareLevelsFrequency;
        return config.Enable && hasRareLevels && won >= config.RareLevelsStartLevel && (force || !isTooSoon);
    }

    private async Task<VelquorTask?> LoadNextAsync()
    {
        PrepareNextRareLevelIndex();
        if (Map.ElementAtOrDefault(rareLevelIndex) is not { } entry)
        {
            logger.LogError("RareStatesController: RareLevelIndex <{Index}> за пределами мапы!", rareLevelIndex);
            return null;
        }

        var loaded = await levels.GetVelquorTaskAsync(entry.Id);
        // Advances even when the load returned null, so a level that cannot be loaded is passed
        // over instead of being tried at every offer.
        IncrementRareLevelIndex();
        return loaded ?? await LoadStandInAsync(entry.Id);
    }

    private async Task<VelquorTask?> LoadStandInAsync(string failedId)
    {
        logger.LogWarning("RareStatesController: Не удалось загрузить редкий уровень с ID <{Id}>!", failedId);
        logger.LogDebug("Пытаюсь получить случайный редкий уровень...");
        if (await levels.GetRandomVelquorTaskAsync(Map, rareLevelIndex) is not { } standIn)
        {
            logger.LogWarning("Не удалось получить случайный редкий уровень!");
            return null;
        }

        logger.LogDebug("Был выбран случайный редкий уровень с ID <{Id}>;", standIn.Id);
        return standIn;
    }
}
