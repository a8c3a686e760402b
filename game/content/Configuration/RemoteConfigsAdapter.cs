namespace Velquor.Game.Content;

/// <summary>Turns the document's text fields into typed values after every load.</summary>
public sealed class RemoteConfigsAdapter(ILogger<RemoteConfigsAdapter> logger) : ConfigAdapter<RemoteData<RemoteConfigs>>
{
    public static IReadOnlyList<LocaleCode> StringsToLocaleCodes(IEnumerable<string>? texts) =>
        [.. (texts ?? []).Select(LocalizationUtils.LanguageToCode).Distinct()];

    public override void AdaptConfig(RemoteData<RemoteConfigs> config)
    {
        var configs = config.Data.Configs;
        ValidateModeConfig(configs.ModeConfig);
        ValidateCutWordsConfig(configs.CutWordsConfig);
        ValidateGeneralConfig(configs.GeneralConfig);
        ValidateLocales(configs.RareLevelsConfig);
        ValidateLocales(configs.DailyGoalsConfig);
        ValidateLocales(configs.DailyChallengeConfig);
        ValidateLocales(configs.HardLevelsConfig);
        ValidateLocalNotificationsConfig(configs.LocalNotificationsConfig);
        ValidateTapZoneConfig(configs.TapZoneConfig);
        ValidateBlockersConfig(configs.BlockersConfig);
    }

    public IReadOnlyDictionary<LevelType, float> GetAdaptedData(IEnumerable<CountWordsPercent> entries) =>
        ByLevelType(entries, entry => (entry.LevelType, (float)entry.WordsPercent));

    private static void ValidateGeneralConfig(GeneralConfig section) => section.SetAdaptedData(StringsToLocaleCodes(section.LocaleNames));

    private static void ValidateLocales(LocaleGatedConfig section) => section.SetAdaptedData(StringsToLocaleCodes(section.LocaleNames));

    private void ValidateModeConfig(ModeConfig section) => section.SetAdaptedData(
        Parse<ModeType>(section.DefaultModeName) ?? ModeType.Classic,
        [.. section.ModeNames.Select(Parse<ModeType>).OfType<ModeType>()]);

    private void ValidateCutWordsConfig(CutWordsConfig section) =>
        section.SetAdaptedData(ByLevelType(section.LevelTypeCut, entry => (entry.LevelType, entry.Percent)));

    private void ValidateLocalNotificationsConfig(LocalNotificationsConfig section)
    {
        foreach (var push in section.PushList)
        {
            push.PushType = push.PushTypeName.Contains(nameof(PushType.Special), StringComparison.Ordinal)
                ? PushType.Special
                : Parse<PushType>(push.PushTypeName) ?? push.PushType;
        }
    }

    private void ValidateTapZoneConfig(TapZoneConfig section) =>
        section.SetAdaptedData(ByLevelType(section.LevelTypesAndroid, entry => (entry.LevelType, entry.Coefficient)));

    private void ValidateBlockersConfig(BlockersConfig section)
    {
        section.Lock1.SetAdaptedData(GetAdaptedData(section.Lock1.PercentEntries));
        section.Lock2.SetAdaptedData(GetAdaptedData(section.Lock2.PercentEntries));
    }

    private Dictionary<LevelType, TValue> ByLevelType<TEntry, TValue>(IEnumerable<TEntry> entries, Func<TEntry, (string, TValue)> read)
    {
        var map = new Dictionary<LevelType, TValue>();
        foreach (var (name, value) in entries.Select(read))
        {
            if (Parse<LevelType>(name) is { } levelType)
            {
                map[levelType] = value;
            }
        }

        return map;
    }

    // Enum.TryParse would also accept padding, comma lists and numbers that name no member.
    private TEnum? Parse<TEnum>(string? text) where TEnum : struct, Enum
    {
        foreach (var member in Enum.GetValues<TEnum>())
        {
            if (text == member.ToString() || text == member.ToString("D"))
            {
                return member;
            }
        }

        logger.LogError("{Text} is not correct", text ?? "");
        return null;
    }
}
