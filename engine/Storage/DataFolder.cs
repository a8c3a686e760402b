namespace Velquor.Engine;

/// <summary>The owner-only folder that holds one player's game, locked for as long as that game runs.</summary>
public sealed class DataFolder : IDisposable
{
    private readonly FileStream lockFile;

    /// <exception cref="LaunchException">The folder cannot be made, or another game is using it.</exception>
    public DataFolder(string path)
    {
        Root = Path.GetFullPath(path);
        try
        {
            CreateOwnerOnly(Root);
            lockFile = Lock();
            CreateOwnerOnly(FilesPath);
            CreateOwnerOnly(LocalPath);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            throw new LaunchException($"The data folder {Root} cannot be used: {failure.Message}", exitCode: 1);
        }
    }

    public static string DefaultPath => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify), "Velquor");

    public string Root { get; }

    public string PreferencesPath => Path.Combine(Root, "preferences.db");

    /// <summary>The game's persistent folder.</summary>
    public string FilesPath => Path.Combine(Root, "files");

    /// <summary>The state of whatever stands in for the outside world.</summary>
    public string LocalPath => Path.Combine(Root, "local");

    public void Dispose() => lockFile.Dispose();

    private static void CreateOwnerOnly(string path)
    {
        if (OperatingSystem.IsWindows())
            Directory.CreateDirectory(path);
        else
            Directory.CreateDirectory(path, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
    }

    private FileStream Lock()
    {
        var path = Path.Combine(Root, "lock");
        if (Directory.Exists(path))
            Directory.Delete(path, recursive: true);

        try
        {
            return new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException) when (File.Exists(path))
        {
            throw new LaunchException($"Velquor is already running on the data folder {Root}.", exitCode: 1);
        }
    }
}
