namespace Velquor.Game.Content;

/// <summary>The current language, its texts, and the features that exist in it.</summary>
public interface ILocalizationService
{
    event Action OnLanguageChanged;

    IReadOnlyList<LocaleCode> AvailableLocales { get; }
    LocaleCode CurrentLocale { get; }
    bool IsDailyChallengeEnable { get; }
    bool IsDailyGoalsEnable { get; }
    bool IsHardLevelsAvailable { get; }
    bool IsRareLevelsAvailable { get; }

    /// <summary>The language picked in <see cref="ChangeLocale"/>, waiting for the player to confirm it.</summary>
    LocaleCode NextLocale { get; }

    void AcceptNextLocale();

    /// <summary>Asks the player to confirm a change of language.</summary>
    void ChangeLocale(LocaleCode localeCode);

    void ChangeLocaleFromProgression(LocaleCode localeCode);
    void ForceChangeLocale(LocaleCode localeCode);

    /// <summary>The text as authored; the key itself when the table lacks it; empty while there is no table.</summary>
    string GetTranslatedTextByKey(string key);

    /// <summary>Raises <see cref="OnLanguageChanged"/>, which applying a language does not.</summary>
    void UpdateLocaleComponents();
}
