namespace Velquor.Game.Content;

/// <summary>Where one game keeps and finds its content files.</summary>
/// <param name="resourcesPath">The folder of the built-in files; included paths are relative to it.</param>
public sealed class ContentPaths(string resourcesPath, string persistentDataPath, WebAddresses addresses)
{
    public const string IncludedFilesDirectoryPath = Constants.FilesDirectoryName;

    private const string ServerFolder = "velquor/locale/";

    public string ResourcesPath => resourcesPath;

    /// <summary>Whether a download could bring what the installation lacks.</summary>
    public bool HasContentServer => !addresses.IsContentInProcess;
    public string DownloadedFilesDirectoryPath { get; } = Path.Combine(persistentDataPath, Constants.FilesDirectoryName);
    public string ProdFilesRootUrl { get; } = addresses.ContentServerUrl + ServerFolder;
    public string DevFilesRootUrl { get; } = addresses.DevContentServerUrl + ServerFolder;

    /// <summary>Whether a name, which may come from a server, stays inside the folder it is joined to on every system.</summary>
    public static bool IsPlainFileName(string name) =>
        name.Length is > 0 and <= 120 && name[^1] is not ('.' or ' ') && !name.Any(c => char.IsControl(c) || "/\\:*?\"<>|".Contains(c));

    public static string GetIncludedFilesDirectoryPathByLocale(string localeCode) => Path.Combine(IncludedFilesDirectoryPath, localeCode);

    public static string GetIncludedFilePath(string localeCode, string fileFullName) =>
        Path.Combine(GetIncludedFilesDirectoryPathByLocale(localeCode), fileFullName);

    public static string GetIncludedFilesManifestFilePath(string localeCode) =>
        GetIncludedFilePath(localeCode, Constants.FilesManifestFileFullName);

    public string GetDownloadedFilesDirectoryPathByLocale(string localeCode) => Path.Combine(DownloadedFilesDirectoryPath, localeCode);

    public string GetDownloadedFilePath(string localeCode, string fileFullName) =>
        Path.Combine(GetDownloadedFilesDirectoryPathByLocale(localeCode), fileFullName);

    public string GetDownloadedFilesManifestFilePath(string localeCode) =>
        GetDownloadedFilePath(localeCode, Constants.DownloadedFilesManifestFileFullName);

    public string GetRemoteFilesManifestFilePath(string localeCode) =>
        GetDownloadedFilePath(localeCode, Constants.RemoteFilesManifestFileFullName);

    public string GetRemoteFilesManifestHashFilePath(string localeCode) =>
        GetDownloadedFilePath(localeCode, Constants.RemoteFilesManifestHashFileFullName);

    public string GetProdFilesRootUrlByLocale(string localeCode) => $"{ProdFilesRootUrl}{localeCode}/";

    public string GetDevFilesRootUrlByLocale(string localeCode) => $"{DevFilesRootUrl}{localeCode}/";
}
