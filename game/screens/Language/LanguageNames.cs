namespace Velquor.Game.Screens;

/// <summary>Each language by its own name, so that a player finds theirs whatever is set.</summary>
public static class LanguageNames
{
    public static string OwnName(this LocaleCode locale) => locale switch
    {
        LocaleCode.DE => "Deutsch",
        LocaleCode.ES => "Español",
        LocaleCode.FR => "Français",
        LocaleCode.PT => "Português",
        LocaleCode.IT => "Italiano",
        LocaleCode.RU => "Русский",
        _ => "English",
    };
}
