using System.Text;

namespace Velquor.Engine;

/// <summary>The owner-only folder that holds one player's game, locked for as long as that game runs.</summary>
public sealed class DataFolder : IDisposable
{
    // SQLite opens no file whose name, with the suffix of its journal, is longer than 512 bytes; the longest database of
    // the folder is local/backend.db, and a little is kept for another.
    private const int MostPathBytes = 480;

    private FileStream? lockFile;

    /// <exception cref="LaunchException">The path is too long, the folder cannot be made, or another game is using it.</exception>
    public DataFolder(string path)
    {
        Root = Path.GetFullPath(path);
        Check(Root);
        try
        {
            CreateOwnerOnly(Root);
            lockFile = Lock();
            CreateOwnerOnly(FilesPath);
            CreateOwnerOnly(LocalPath);
        }
        catch (Exception failure) when (IsUnwritable(failure) && Directory.Exists(Root))
        {
            // Nothing can be written here, so nothing of the stored progress can be harmed by a second game either: this
            // one plays on from it, and the preferences tell the player that nothing new is kept.
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            throw new LaunchException($"The data folder {Root} cannot be used: {failure.Message}", exitCode: 1)
            {
                Telling = (LaunchRefusal.FolderUnusable, [Root, failure.Message]),
            };
        }
    }

    public static string DefaultPath => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify), "Velquor");

    public string Root { get; }

    public string PreferencesPath => PreferencesIn(Root);

    /// <summary>Where the preferences of a data folder are, for a glance at them without taking the folder.</summary>
    public static string PreferencesIn(string root) => Path.Combine(Path.GetFullPath(root), "preferences.db");

    /// <summary>The game's persistent folder.</summary>
    public string FilesPath => Path.Combine(Root, "files");

    /// <summary>The state of whatever stands in for the outside world.</summary>
    public string LocalPath => Path.Combine(Root, "local");

    private string LockPath => Path.Combine(Root, "lock");

    /// <summary>Refuses a path under which the game could store nothing, before anything is written.</summary>
    /// <exception cref="LaunchException">The path is too long.</exception>
    public static void Check(string path)
    {
        var bytes = Encoding.UTF8.GetByteCount(Path.GetFullPath(path));
        if (bytes > MostPathBytes)
            throw new LaunchException(
                $"The data folder's path is too long to store progress under: {bytes} bytes, of at most {MostPathBytes}. Choose a shorter --data-dir.");
    }

    /// <summary>Makes the folder again, locked, after it was deleted while the game ran.</summary>
    /// <exception cref="IOException">It cannot be made, or another game has taken it since.</exception>
    public void Remake()
    {
        CreateOwnerOnly(Root);
        if (!File.Exists(LockPath))
        {
            lockFile?.Dispose();
            lockFile = null;
            try
            {
                lockFile = Lock();
            }
            catch (LaunchException taken)
            {
                throw new IOException(taken.Message);
            }
        }

        CreateOwnerOnly(FilesPath);
        CreateOwnerOnly(LocalPath);
    }

    /// <summary>Calls back, on another thread, whenever another game is refused this folder, so that this one comes forward.</summary>
    public IDisposable WatchForOtherStarts(Action started)
    {
        var watcher = new FileSystemWatcher(Root, Path.GetFileName(LockPath)) { NotifyFilter = NotifyFilters.LastWrite };
        watcher.Changed += (_, _) => started();
        watcher.EnableRaisingEvents = true;
        return watcher;
    }

    public void Dispose() => lockFile?.Dispose();

    private static void CreateOwnerOnly(string path)
    {
        if (OperatingSystem.IsWindows())
            Directory.CreateDirectory(path);
        else
            Directory.CreateDirectory(path, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
    }

    private static bool IsUnwritable(Exception failure) =>
        failure is UnauthorizedAccessException || (failure is IOException && Database.FaultOf(failure) is SavingFault.ReadOnly);

    // The game that holds the lock watches its time, and comes forward when it changes.
    private static void KnockOn(string path)
    {
        try
        {
            File.SetLastWriteTimeUtc(path, File.GetLastWriteTimeUtc(path).AddSeconds(1));
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
        }
    }

    private FileStream Lock()
    {
        var path = LockPath;
        if (Directory.Exists(path))
            Directory.Delete(path, recursive: true);

        try
        {
            return new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException && File.Exists(path))
        {
            // A lock that cannot be opened for writing, as on a read-only disk, still locks when it is opened for reading;
            // only where another game holds it does that fail too.
            try
            {
                return new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.None);
            }
            catch (IOException)
            {
                KnockOn(path);
                throw new LaunchException($"Velquor is already running on the data folder {Root}.", exitCode: 1)
                {
                    Telling = (LaunchRefusal.AlreadyRunning, [Root]),
                };
            }
        }
    }
}
