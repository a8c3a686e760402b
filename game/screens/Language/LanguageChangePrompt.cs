namespace Velquor.Game.Screens;

/// <summary>Lets the localisation service, which knows no screen, ask the player to confirm a language.</summary>
public sealed class LanguageChangePrompt(IUiService ui) : ILanguageChangePrompt
{
    public void Preload() => ui.PreloadScreenAsync<LocalizationChangeWarningScreen>();

    public void Show() => ui.ShowScreen<LocalizationChangeWarningScreen>();
}
