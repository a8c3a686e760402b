namespace Velquor.Game.Content;

/// <summary>A text on screen that is filled from a key, from a key with parameters, or directly.</summary>
public interface ILocalizedText
{
    void SetLocalizedTextByKey(string key);

    void SetLocalizedTextWithParams(params string[] additionalParams);

    void SetPureText(string text);
}

/// <summary>Keeps its label in the current language while enabled, until it is given a formatted or a plain text.</summary>
/// <remarks>For a label that only ever shows a key, <see cref="Label.Localize"/> is enough.</remarks>
public sealed class LocalizedText(Lazy<ILocalizationService> localization, ILogger<LocalizedText> logger, string key = "")
    : Component, ILocalizedText
{
    private string localizationKey = key;
    private bool isFrozen;

    public Label Text => (Label)Node;

    /// <summary>The key is looked up even for a text that stays, so a key missing from the tables is still reported.</summary>
    public void Localize()
    {
        if (localizationKey.Length == 0)
            return;

        var text = localization.Value.GetTranslatedTextByKey(localizationKey);
        if (!isFrozen && !TryShow(text))
            logger.LogWarning("null text for {Key}", localizationKey);
    }

    public void SetLocalizedTextByKey(string key)
    {
        if (string.IsNullOrEmpty(key))
            return;

        localizationKey = key;
        // Whatever fails, the text that was shown stays.
        try
        {
            if (!TryShow(localization.Value.GetTranslatedTextByKey(key)))
                logger.LogError("e {Failure}", new KeyNotFoundException($"There is no text for {key}"));
        }
        catch (Exception failure) when (failure is not OutOfMemoryException)
        {
            logger.LogError("e {Failure}", failure);
        }
    }

    /// <summary>A text that does not fit its parameters is shown as written.</summary>
    public void SetLocalizedTextWithParams(params string[] additionalParams) =>
        SetPureText(CountedForms.Format(localization.Value.GetTranslatedTextByKey(localizationKey), additionalParams));

    public void SetPureText(string text) => (isFrozen, Text.Text) = (true, text);

    public void SetTextColor(Color color) => Text.Color = color;

    protected override void OnEnable()
    {
        localization.Value.OnLanguageChanged += Localize;
        Localize();
    }

    protected override void OnDisable() => localization.Value.OnLanguageChanged -= Localize;

    private bool TryShow(string text)
    {
        if (text.Length > 0)
            Text.Text = text.Replace("\\n", "\n");
        return text.Length > 0;
    }
}
