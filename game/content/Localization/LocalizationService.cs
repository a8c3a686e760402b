/*
 * Keeps the current language, its table and its feature switches in step by changing them together
 * in Apply. Initialize must run first: it reads the allowed languages, applies one and announces
 * it. A player's change takes two steps, ChangeLocale to hold the choice and show the prompt, then
 * AcceptNextLocale to apply it. Applying raises no event, so labels refresh only once
 * UpdateLocaleComponents is called.
 */
namespace Velquor.Game.Content;

/// <summary>Chooses the language at start-up, remembers it, and serves its texts to the game and to the engine's labels.</summary>
public sealed class LocalizationService(
    UILanguagesSettings tables,
    Lazy<ILanguageChangePrompt> prompt,
    GeneralConfigProvider general,
    RareLevelsConfigProvider rareLevels,
    HardLevelsConfigProvider hardLevels,
    DailyChallengeConfigProvider dailyChallenge,
    DailyGoalsConfigProvider dailyGoals,
    IPreferences preferences,
    Application application) : ILocalizationService, IInitialSequenceStep, ITextSource
{
    public const LocaleCode DefaultLocale = LocaleCode.EN;
    public const string LanguageKey = "ApplicationLanguage";

    private UITranslationInfo? texts;

    public event Action OnLanguageChanged = () => { };

    /// <summary>
    /// The engine's labels subscribe to the same event as the game's, so one UpdateLocaleComponents
    /// call reaches both.
    /// </summary>
    event Action ITextSource.TextsChanged
    {
        add => OnLanguageChanged += value;
        remove => OnLanguageChanged -= value;
    }

    public IReadOnlyList<LocaleCode> AvailableLocales { get; private set; } = [];
    public LocaleCode CurrentLocale { get; private set; }
    public LocaleCode NextLocale { get; private set; }
    public bool IsDailyChallengeEnable { get; private set; }
    public bool IsDailyGoalsEnable { get; private set; }
    public bool IsHardLevelsAvailable { get; private set; }
    public bool IsRareLevelsAvailable { get; private set; }

    /// <summary>
    /// With nothing stored, the system's language decides; a name that LocalizationUtils does not
    /// know becomes EN.
    /// </summary>
    private LocaleCode StoredLocale => LocalizationUtils.LanguageToCode(preferences.GetString(LanguageKey, application.SystemLanguage));

    public Task Initialize(CancellationToken cancellationToken)
    {
        AvailableLocales = general.GetConfigInstance().LocalizationEnableLocale;
        // A stored language that is not allowed gives way to EN, which is not itself checked
        // against the list. Apply then stores EN in its place.
        Apply(AvailableLocales.Contains(StoredLocale) ? StoredLocale : DefaultLocale);
        prompt.Value.Preload();
        UpdateLocaleComponents();
        return Task.CompletedTask;
    }

    public void ChangeLocale(LocaleCode localeCode)
    {
        if (localeCode == CurrentLocale)
            return;

        NextLocale = localeCode;
        prompt.Value.Show();
    }

    /// <summary>
    /// Relies on an earlier ChangeLocale: until then NextLocale is the enum's zero value, EN.
    /// </summary>
    public void AcceptNextLocale() => Apply(NextLocale);

    public void ChangeLocaleFromProgression(LocaleCode localeCode) => Apply(localeCode);

    public void ForceChangeLocale(LocaleCode localeCode) => Apply(localeCode);

    public string GetTranslatedTextByKey(string key) => texts?.GetLanguageValueByKey(key, EngineConsole.Logger) ?? "";

    public void UpdateLocaleComponents() => OnLanguageChanged();

    // The loading screen is up before the configuration says which languages are allowed.
    string? ITextSource.GetText(string key) => (texts ?? TextsOf(StoredLocale))?.GetLanguageValueByKey(key, EngineConsole.Logger);

    /// <summary>
    /// Follows the same switch as GetText, so that before the first Apply the short words belong to
    /// the stored language, not to CurrentLocale's initial EN.
    /// </summary>
    IReadOnlySet<string> ITextSource.ShortWords => ShortWords.Of(texts is null ? StoredLocale : CurrentLocale);

    private void Apply(LocaleCode locale)
    {
        // The engine's console, like the engine's own lines, so that a language change reads beside them.
        EngineConsole.Logger.LogInformation("ChangeLocaleInternal to {Locale}", locale);
        CurrentLocale = locale;
        texts = TextsOf(locale);
        // Stored as the enum's name, such as "DE", which LanguageToCode matches to "de" in any
        // letter case at the next start.
        preferences.SetString(LanguageKey, locale.ToString());
        // These four switches are worked out only here, so a configuration that changes later has
        // no effect on them until a language is applied again.
        IsRareLevelsAvailable = rareLevels.GetConfigInstance().EnableLocale.Contains(locale);
        IsHardLevelsAvailable = hardLevels.GetConfigInstance().EnableLocale.Contains(locale);
        IsDailyChallengeEnable = dailyChallenge.GetConfigInstance().EnableLocale.Contains(locale);
        IsDailyGoalsEnable = dailyGoals.GetConfigInstance().EnableLocale.Contains(locale);
        preferences.Save();
    }

    /// <summary>
    /// A language without a table shows the English texts while CurrentLocale still names that
    /// language. With neither table the result is null, and GetTranslatedTextByKey then gives empty
    /// texts.
    /// </summary>
    private UITranslationInfo? TextsOf(LocaleCode locale) => (tables.Find(locale) ?? tables.Find(DefaultLocale))?.Node;
}
