/*
 * Gives the content code one place for extensions, folder and file names, with longer names built
 * from shorter ones at compile time. Changing a part therefore renames every constant composed
 * from it, and files already stored under the old name are no longer found.
 */
namespace Velquor.Game.Content;

/// <summary>The names of the content files, in the app, on the device and on the server.</summary>
public static class Constants
{
    public const string JsonExtension = ".json";
    /// <summary>
    /// Appended to a bundle name to form its file name, so "forest" becomes "forest.assetbundle";
    /// FileData leaves an id with this ending as it is.
    /// </summary>
    public const string AssetBundleExtension = ".assetbundle";
    /// <summary>
    /// Used both under the built-in resources folder and under the persistent data folder.
    /// </summary>
    public const string FilesDirectoryName = "VelquorGameContent";

    public const string FilesManifestFileName = "FilesManifest";
    public const string FilesManifestHashFileName = "FilesManifestHash";
    public const string FilesManifestFileFullName = FilesManifestFileName + JsonExtension;
    public const string FilesManifestHashFileFullName = FilesManifestHashFileName + JsonExtension;
    /// <summary>
    /// Written out in full, so changing FilesManifestFileName leaves it alone.
    /// </summary>
    public const string BackendFilesManifestFileFullName = "LevelsManifest.json";
    public const string BackendFilesManifestHashFileFullName = "LevelsManifestHash.json";
    /// <summary>
    /// Comes to "DownloadedFilesManifest.json", which keeps it apart from
    /// "RemoteFilesManifest.json" in the same locale folder.
    /// </summary>
    public const string DownloadedFilesManifestFileFullName = "Downloaded" + FilesManifestFileFullName;
    public const string RemoteFilesManifestFileFullName = "Remote" + FilesManifestFileFullName;
    public const string RemoteFilesManifestHashFileFullName = "Remote" + FilesManifestHashFileFullName;

    public const string BasicLevelMap = "BasicLevelMap";
    public const string RareLevelMap = "RareLevelMap";
    public const string DailyChallengeLevelMap = "DailyChallengeLevelMap";
    public const string DailyGoalsLevelMap = "DailyGoalsLevelMap";
    public const string Categories = "Categories";

    public const string Included = "Included";
    public const string IncludedBasicLevelMapFileName = Included + BasicLevelMap;
    public const string IncludedRareLevelMapFileName = Included + RareLevelMap;
    public const string IncludedDailyChallengeLevelMapFileName = Included + DailyChallengeLevelMap;
    public const string IncludedDailyGoalsLevelMapFileName = Included + DailyGoalsLevelMap;
    public const string IncludedCategoriesFileName = Included + Categories;
    public const string LockedLevelsFileName = "LockedLevels";
}
