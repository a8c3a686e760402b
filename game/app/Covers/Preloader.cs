namespace Velquor.Game.App;

/// <summary>What the window shows from its first frame until the first screen is there.</summary>
public sealed class Preloader : Cover
{
    private const double HideTime = 0.5;

    // Where the word stands: below the logo, clear of its wave.
    private const float WordDrop = -260;
    private const float WordMargin = 96;
    private const float WordHeight = 160;

    private Label? word;

    public Preloader()
    {
        SortingOrder = Layers.Curtain + 1;
        Add(new WaitingLogo());
    }

    /// <summary>
    /// Says, below the logo, that the game waits for its saved game, which another program holds. The language is the
    /// system's, as the player's own choice is in that saved game.
    /// </summary>
    public void TellOfLockedSave(string systemLanguage)
    {
        if (word is not null)
            return;

        var locale = LocalizationUtils.LanguageToCode(systemLanguage);
        var texts = UILanguagesSettings.BuiltIn();
        var table = (texts.Find(locale) ?? texts.Find(LocalizationService.DefaultLocale))?.Node;
        word = Add(Kit.Body().Saying(table?.GetLanguageValueByKey("SavingFails.Waiting", EngineConsole.Logger) ?? "")
            .DockMiddle(height: WordHeight, y: WordDrop, margin: WordMargin));
    }

    /// <summary>It goes once, for good.</summary>
    public void HideLoader()
    {
        if (Active && !this.IsAnimating())
            FadeTo(0, HideTime, Ease.Linear, CancellationToken.None).Forget();
    }
}
