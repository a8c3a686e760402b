/*
 * Walks the sections that hold names as text, parses the names, and writes the typed values back
 * into those same sections. Enumeration names go through Parse, which logs what it does not know
 * and returns null, so that each caller chooses between a fallback and leaving the entry out. The
 * check of a preset runs this very path with a logger that remembers the first complaint, so both
 * accept the same names.
 */
namespace Velquor.Game.Content;

/// <summary>Turns the document's text fields into typed values after every load.</summary>
public sealed class RemoteConfigsAdapter(ILogger<RemoteConfigsAdapter> logger) : ConfigAdapter<RemoteData<RemoteConfigs>>
{
    /// <summary>
    /// A missing list counts as empty. Duplicates are removed after conversion, so two texts for
    /// one language give one code.
    /// </summary>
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

    /// <summary>For a preset: the first text of a configuration that names no member of its enumeration.</summary>
    /// <param name="configs">The whole configuration, as JSON.</param>
    /// <returns>None when every name is known.</returns>
    public static string? FirstUnknownName(string configs)
    {
        // Adapts a throwaway document only for what gets logged. An empty text is also a finding,
        // so callers have to test for null and not for emptiness.
        var unknown = new FirstError();
        new RemoteConfigsAdapter(unknown).AdaptConfig(new() { Data = { Configs = WireJson.Read<RemoteConfigs>(configs) ?? new() } });
        return unknown.Text;
    }

    public IReadOnlyDictionary<LevelType, float> GetAdaptedData(IEnumerable<CountWordsPercent> entries) =>
        ByLevelType(entries, entry => (entry.LevelType, (float)entry.WordsPercent));

    private static void ValidateGeneralConfig(GeneralConfig section) => section.SetAdaptedData(StringsToLocaleCodes(section.LocaleNames));

    private static void ValidateLocales(LocaleGatedConfig section) => section.SetAdaptedData(StringsToLocaleCodes(section.LocaleNames));

    /// <summary>
    /// OfType drops the nulls of unknown names and keeps the rest in their order, repeats included.
    /// </summary>
    private void ValidateModeConfig(ModeConfig section) => section.SetAdaptedData(
        Parse<ModeType>(section.DefaultModeName) ?? ModeType.Classic,
        [.. section.ModeNames.Select(Parse<ModeType>).OfType<ModeType>()]);

    private void ValidateCutWordsConfig(CutWordsConfig section) =>
        section.SetAdaptedData(ByLevelType(section.LevelTypeCut, entry => (entry.LevelType, entry.Percent)));

    private void ValidateLocalNotificationsConfig(LocalNotificationsConfig section)
    {
        foreach (var push in section.PushList)
        {
            // A name that merely contains Special counts as Special and is never logged. Another
            // unknown name leaves the type the entry already had.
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
                // The indexer lets a later entry win where Add would throw: 10 and then 20 for one
                // level type gives 20.
                map[levelType] = value;
            }
        }

        return map;
    }

    // A member's name in its own letter case, or its value in decimal digits ("01" too). Enum.TryParse would also accept
    // padding, comma lists and numbers that name no member.
    private TEnum? Parse<TEnum>(string? text) where TEnum : struct, Enum
    {
        // Null for anything but plain digits, and null equals no member's value, so such a text
        // can match by name only.
        var value = DecimalOf(text);
        foreach (var member in Enum.GetValues<TEnum>())
        {
            if (text == member.ToString() || value == Convert.ToInt64(member, CultureInfo.InvariantCulture))
            {
                return member;
            }
        }

        // The placeholder's name matters: FirstError looks the value up under the key Text.
        logger.LogError("{Text} is not correct", text ?? "");
        return null;
    }

    /// <summary>
    /// Eighteen digits stay below the limit of a long, about 9.2 times 10 to the 18th, so the parse
    /// cannot overflow. "-5" gives -5, while "-" alone, "+5" and " 5" give null.
    /// </summary>
    private static long? DecimalOf(string? text) =>
        text is { Length: > 0 and <= 18 } && (text[0] == '-' ? text.AsSpan(1) : text) is { Length: > 0 } digits
        && !digits.ContainsAnyExceptInRange('0', '9')
            ? long.Parse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture)
            : null;

    // Keeps the first rejected text, for a preset's refusal.
    private sealed class FirstError : ILogger<RemoteConfigsAdapter>
    {
        public string? Text { get; private set; }

        public IDisposable? BeginScope<TState>(TState state) where TState : notnull => null;

        public bool IsEnabled(LogLevel logLevel) => logLevel >= LogLevel.Error;

        public void Log<TState>(LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter)
        {
            // LogError calls Log without asking IsEnabled, so the level is tested again. The
            // message's named values arrive as this list of pairs.
            if (logLevel >= LogLevel.Error && state is IReadOnlyList<KeyValuePair<string, object?>> values)
                Text ??= values.FirstOrDefault(value => value.Key == "Text").Value as string ?? "";
        }
    }
}
