namespace Velquor.Game.Screens;

/// <summary>The list of languages. Picking one only asks for the change; the warning screen makes it or calls it off.</summary>
public sealed class LanguageScreen(
    LevelMessenger level,
    ISettingsBackButtonHandler backStack,
    ILocalizationService localization,
    SfxController sounds,
    IHapticProvider haptics)
    : SettingsPage(level, backStack)
{
    private readonly Dictionary<LocaleCode, ChoiceRow> selectors = [];
    private LocaleCode? chosen;

    public override void InitStatePart()
    {
        MarkCurrentLanguage();
        Subscriptions.On<CallLanguageScreenEvent>(request =>
        {
            if (request.Show)
                Open();
        });
        Subscriptions.On<ChangeLanguageEvent>(ExternalHide);
        Subscriptions.On<CallLanguageSelectionFailed>(Restore);
    }

    public void SetupLanguage(LocaleCode code) => localization.ChangeLocale(code);

    public void SetupLanguage(string language) => SetupLanguage(LocalizationUtils.LanguageToCode(language.ToLowerInvariant()));

    protected override Node Build()
    {
        var group = new ToggleGroup();
        foreach (var code in Enum.GetValues<LocaleCode>().Where(localization.AvailableLocales.Contains))
        {
            var badge = Kit.Disc(Theme.Paper, 88, Kit.Small().Saying(code.ToString()));
            selectors[code] = new ChoiceRow(group, badge, Kit.Body().Saying(code.OwnName()).Left().Bold().Grow())
                .Named($"Language.{code}").Does(() => Pick(code));
        }

        return Page("Language.Title", Kit.Card(selectors.Values).Gap(8).Padded(16), Kit.Caption("Language.Note"));
    }

    private void Pick(LocaleCode code)
    {
        // A tap on the row already chosen turns nothing on, so it neither sounds nor asks for anything.
        if (code == chosen)
            return;

        chosen = code;
        sounds.PlayUiSound(Sounds.Toggle);
        SetupLanguage(code);
        haptics.Play(HapticType.RigidImpact);
    }

    private void MarkCurrentLanguage()
    {
        chosen = localization.CurrentLocale;
        selectors.GetValueOrDefault(chosen.Value)?.IsOn = true;
    }

    // Turning the language that stays back on sounds and vibrates as a pick does; as it is already the language, it asks nothing.
    private void Restore()
    {
        if (selectors.GetValueOrDefault(localization.CurrentLocale) is not { IsOn: false })
            return;

        chosen = null;
        Pick(localization.CurrentLocale);
        MarkCurrentLanguage();
    }
}
