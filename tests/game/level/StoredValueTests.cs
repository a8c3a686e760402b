using Velquor.Tests.Screens;

namespace Velquor.Tests.Level;

public sealed class StoredValueTests
{
    [Fact]
    public void A_language_stored_in_lower_case_is_that_language_for_the_board_the_texts_and_the_keys()
    {
        using var game = Driver.StartBeforeLevel(3);
        game.ApplyLanguage(LocaleCode.DE).WaitUntil(() => game.CurrentLevel?.Locale == LocaleCode.DE).Wait(1).Settle().WinLevel().WinLevel();

        game.Host.Preferences.SetString(LocalizationService.LanguageKey, "de");
        game.Host.Preferences.Save();
        game.KillAndReopen().Settle().Wait(1);

        Assert.Equal(LocaleCode.DE, game.Resolve<ILocalizationService>().CurrentLocale);
        Assert.True(game.Shows("Level 3 spielen"), string.Join("|", game.Texts));
        game.EnterLevel();
        Assert.Equal(LocaleCode.DE, game.CurrentLevel!.Locale);
        Assert.Contains(game.Texts, text => text == "Ä");
    }
}
