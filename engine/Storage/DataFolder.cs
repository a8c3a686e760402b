using System.Text;

namespace Velquor.Engine;

/// <summary>The owner-only folder that holds one player's game, locked for as long as that game runs.</summary>
public sealed class DataFolder : IDisposable
{
    // SQLite opens no file whose name, with the suffix of its journal, is longer than 512 bytes; the longest database of
    // the folder is local/backend.db, and a little is kept for another.
    private const int MostPathBytes = 480;

    private readonly List<(string Path, string Aside)> setAside = [];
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
            MakeInnerFolder(FilesPath);
            MakeInnerFolder(LocalPath);
        }
        catch (Exception failure) when (IsUnwritable(failure) && Directory.Exists(Root))
        {
            // Nothing can be written here, so nothing of the stored progress can be harmed by a second game either: this
            // one plays on from it, and the preferences tell the player that nothing new is kept.
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            var why = WhyNotAFolder(Root) ?? failure.Message;
            throw new LaunchException($"The data folder {Root} cannot be used: {why}", exitCode: 1)
            {
                Telling = (LaunchRefusal.FolderUnusable, [Root, why]),
            };
        }
    }

    /// <summary>Logs what stood in the way of the folder's own folders, and where it was moved.</summary>
    public void ReportTo(ILogger logger)
    {
        foreach (var (path, aside) in setAside)
            logger.LogWarning("{Path} was not what the game keeps there, and is moved to {Aside}; a new one is made in its place", path, aside);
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

        MakeInnerFolder(FilesPath);
        MakeInnerFolder(LocalPath);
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

    // What the player finds at the path, in plain words, where it is not a folder; none where it is one, or nothing is there.
    private static string? WhyNotAFolder(string path) =>
        Database.IsLinkLoop(path) ? "it is a link that leads back to itself. Mend the link, or choose another folder with --data-dir."
        : File.Exists(path) && !Directory.Exists(path) ? "it is a file, not a folder. Move it, or choose another folder with --data-dir."
        : null;

    // A file, or a link that leads nowhere, where the game keeps a folder of its own, holds nothing of the game's: it is
    // moved aside, never deleted, and the folder is made.
    private void MakeInnerFolder(string path)
    {
        if ((File.Exists(path) || Database.IsLinkLoop(path)) && !Directory.Exists(path))
            SetAside(path);

        CreateOwnerOnly(path);
    }

    private void SetAside(string path)
    {
        var aside = Database.AsideName(path);
        if (Directory.Exists(path))
            Directory.Move(path, aside);
        else
            File.Move(path, aside);
        setAside.Add((path, aside));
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
        // A folder or a link round a loop in the lock's place can be no game's lock, and would say that one runs.
        if (Directory.Exists(path) || Database.IsLinkLoop(path))
            SetAside(path);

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
