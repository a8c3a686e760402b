namespace Velquor.Game.Content;

/// <summary>The warning on which the player confirms <see cref="ILocalizationService.NextLocale"/>.</summary>
public interface ILanguageChangePrompt
{
    void Preload();

    void Show();
}
