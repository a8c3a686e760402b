namespace Velquor.Game.Screens;

/// <summary>Compares the game's version with one from the configuration, and leads to the store.</summary>
public sealed class UpdateChecker(Application application, ILinkOpener linkOpener, LinkSettings links, ILogger<UpdateChecker> logger)
{
    public void DisplayShop() => linkOpener.Open(links.StorePageUrl);

    /// <summary>Whether the game is at least this version. A text that is no version asks for nothing.</summary>
    public bool IsRequiredVersion(string version)
    {
        if (Version.TryParse(version, out var required))
            return Complete(required) <= Complete(Version.Parse(application.Version));

        logger.LogError("The configured version '{Version}' is not a version number and is ignored", version);
        return true;
    }

    // To Version, a part that is left out is less than 0, so 1.2.0 would be older than 1.2.0.0.
    private static Version Complete(Version version) =>
        new(version.Major, version.Minor, Math.Max(version.Build, 0), Math.Max(version.Revision, 0));
}
