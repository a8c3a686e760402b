namespace Velquor.Game.Screens;

/// <summary>Compares the game's version with one from the configuration, and leads to the store.</summary>
public sealed class UpdateChecker(Application application, ILinkOpener linkOpener, LinkSettings links, ILogger<UpdateChecker> logger)
{
    public void DisplayShop() => linkOpener.Open(links.StorePageUrl);

    /// <summary>
    /// Whether the game is at least this version; a part that is left out is lower than any given one, so 1.2 is lower than
    /// 1.2.0. A text that is no version asks for nothing.
    /// </summary>
    public bool IsRequiredVersion(string version)
    {
        if (Version.TryParse(version, out var required))
            return required <= Version.Parse(application.Version);

        logger.LogError("The configured version '{Version}' is not a version number and is ignored", version);
        return true;
    }
}
