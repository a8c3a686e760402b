namespace Velquor.Modules.Common;

/// <summary>Preference keys that games built on these modules share.</summary>
public static class CommonKeys
{
    public const string LAST_LEVEL_POS = "last_level_pos";
}

/// <summary>The names of the compiler symbols that select a kind of build.</summary>
public static class CommonDefineSymbols
{
    public const string Development = "DEVELOPMENT";
    public const string Production = "PRODUCTION";
    public const string Cheats = "CHEATS";
    public const string VerboseLogs = "VERBOSE_LOGS";
    public const string NoAds = "NO_ADS";
}
