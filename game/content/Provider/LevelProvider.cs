using static Velquor.Game.Content.BackendFilesLoader;
using LevelMap = System.Collections.Generic.IReadOnlyList<Velquor.Game.Content.LevelMapData.LevelMapElement>;

namespace Velquor.Game.Content;

/// <summary>The one source of the current language's maps, categories and levels.</summary>
public sealed partial class LevelProvider(
    BackendFilesLoader loader,
    LevelMapFileNamesConfigProvider fileNames,
    Lazy<INoInternetPrompt> noInternet,
    AssetCatalog assets,
    IPreferences preferences,
    IClock clock,
    Random random,
    ILogger<LevelProvider> logger)
{
    private const string ForceProdCdnKey = "ForceProdCdnKey";
    private const string AvailableLevelsDownloadingKey = "AvailableLevelsDownloadingKey";

    private readonly ParsedLevels cachedTasks = new();
    private readonly HashSet<string> refusedLevels = [];
    private readonly Dictionary<string, VelquorCategory> cachedCategories = [];
    private readonly AtlasImageLoader images = new();
    private LocaleCode locale;
    private LevelMapData? basicMap;

    public LevelMap? BasicMapLevels => basicMap?.Levels;
    public LevelMap? RareMapLevels { get; private set; }
    public LevelMap? DailyChallengeMapLevels { get; private set; }
    public LevelMap? DailyGoalsMapLevels { get; private set; }
    public IReadOnlyList<CategoryDto>? Categories { get; private set; }
    public IReadOnlyList<string> LockedLevelIDs { get; private set; } = [];
    public int BasicLevelMapHashCode => basicMap?.GetHashCode() ?? 0;
    private bool? forceProdCdn;
    private bool? availableLevelsDownloading;

    // Both switches are read from the store once and then kept; only their own setters change them.
    public bool ForceProdCdn => forceProdCdn ??= preferences.GetInt(ForceProdCdnKey) == 1;

    public bool AvailableLevelsDownloading
    {
        get => availableLevelsDownloading ??= preferences.GetInt(AvailableLevelsDownloadingKey, 1) == 1;
        set
        {
            if (value != AvailableLevelsDownloading)
                StoreSwitch(AvailableLevelsDownloadingKey, (availableLevelsDownloading = value).Value);
        }
    }

    /// <summary>The language whose maps were loaded last.</summary>
    public LocaleCode Locale => locale;

    private string LocaleName => locale.ToString();

    public async Task ReinitAsync(LocaleCode localeCode)
    {
        loader.ForceProdCdn = ForceProdCdn;
        cachedCategories.Clear();
        cachedTasks.Clear();
        locale = localeCode;
        var names = fileNames.GetLevelMapFileNamesForLocale(localeCode) ?? new();

        // First, since a category asked for while the maps load is cached with its picture.
        await images.LoadResourcesAsync();
        basicMap = await LoadMapAsync(Constants.BasicLevelMap, names.Basic);
        RareMapLevels = (await LoadMapAsync(Constants.RareLevelMap, names.Rare))?.Levels;
        DailyChallengeMapLevels = (await LoadMapAsync(Constants.DailyChallengeLevelMap, names.DailyChallenge))?.Levels;
        DailyGoalsMapLevels = (await LoadMapAsync(Constants.DailyGoalsLevelMap, names.DailyGoals))?.Levels;
        Categories = (await LoadDataFromJsonFileAsync<CategoriesData>(Constants.Categories, names.Categories))?.Categories;
        LockedLevelIDs = assets.Find<DataSO>(Constants.LockedLevelsFileName)?.GetData<string>() ?? [];
    }

    public async Task SetForceProdCdnAsync(bool value)
    {
        if (value != ForceProdCdn)
        {
            StoreSwitch(ForceProdCdnKey, (forceProdCdn = value).Value);
            await ReinitAsync(locale);
        }

        logger.LogInformation("Смена CDN завершена!");
    }

    public async Task<VelquorTask?> GetVelquorTaskAsync(string? levelID, bool withoutDownloading = false) =>
        (await GetVelquorTaskAndLoadingResultAsync(levelID, withoutDownloading)).Data;

    /// <summary>Everybody who asks for an id while the level is in use gets the same object, until a reload or a call that ignores the cache.</summary>
    public async Task<LoadDataResult<VelquorTask>> GetVelquorTaskAndLoadingResultAsync(
        string? levelID, bool withoutDownloading = false, bool ignoreCachedTasks = false)
    {
        if (string.IsNullOrWhiteSpace(levelID))
            return default;
        if (!ignoreCachedTasks && cachedTasks.TryGet(levelID, out var cached))
            return new(cached, new(ReturnedFileSource.Cached, RequestResultType.None));

        var askedIn = locale;
        var (level, result) =
            await loader.LoadDataFromJsonFileAsync<LevelDto>(LocaleName, levelID, withoutDownloading || !AvailableLevelsDownloading);
        if (level is null || !IsTypable(level))
            return new(null, result);

        var task = new VelquorTask(level, GetVelquorCategory(level.CategoryId), GetLevelTypeByID(level.Id), isTutorial: false);

        // Ids repeat across languages, so a load that a change of language overtook must not answer for the new one.
        if (askedIn == locale)
            cachedTasks.Add(levelID, task);
        return new(task, result);
    }

    /// <summary>A level with a letter that the keyboard lacks could be won only with hints: it cannot be read, as a damaged one.</summary>
    private bool IsTypable(LevelDto level)
    {
        var untypable = KeyboardLetters.Untypable(locale, [level.PhraseSymbolList, .. level.Words.Select(word => word.WordSymbolList)]);
        if (untypable.Length > 0 && refusedLevels.Add(level.Id))
            logger.LogError("The level {Id} is passed over: the keyboard of {Locale} has no key for {Letters}", level.Id, locale, untypable);
        return untypable.Length == 0;
    }

    private async Task<LevelMapData?> LoadMapAsync(string dataKey, string preferredFileName)
    {
        var map = await LoadDataFromJsonFileAsync<LevelMapData>(dataKey, preferredFileName);
        foreach (var (index, id) in map?.Dropped ?? [])
            logger.LogError("Уровень под индексом <{Index}> с ID <{Id}> исключен из карты уровней!", index, id ?? "");
        return map;
    }

    // The configured file; failing that the last one that loaded; failing that the one built into the app.
    private async Task<T?> LoadDataFromJsonFileAsync<T>(string dataKey, string preferredFileName) where T : class
    {
        var language = LocaleName;
        var memoryKey = $"lastFileName_{dataKey}_{language}";
        if ((await loader.LoadDataFromJsonFileAsync<T>(language, preferredFileName)).Data is { } preferred)
        {
            preferences.SetString(memoryKey, preferredFileName);
            preferences.Save();
            return preferred;
        }

        var lastFileName = preferences.GetString(memoryKey);
        var last = string.IsNullOrWhiteSpace(lastFileName)
            ? null
            : (await loader.LoadDataFromJsonFileAsync<T>(language, lastFileName, withoutDownloading: true)).Data;
        return last ?? await loader.LoadDataFromIncludedJsonFileAsync<T>(language, Constants.Included + dataKey);
    }

    private void StoreSwitch(string key, bool value)
    {
        preferences.SetInt(key, value ? 1 : 0);
        preferences.Save();
    }
}
