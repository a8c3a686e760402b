namespace Velquor.Modules.Common;

/// <summary>Keeps whole objects in files of the persistent folder. Never run two operations on one name at the same time.</summary>
public sealed class LocalDataManger(Application application, IPreferences preferences, IClock clock, ILogger<LocalDataManger> logger)
{
    public bool IsDataExist(string name) => File.Exists(PathOf(name));

    public void Save<T>(string name, T data, bool fromResources = false) => SaveFile.Write(PathOf(name, fromResources), data);

    public string? Load(string name) => Load<string>(name);

    public T? Load<T>(string name) => FindFile(name) is { } path ? SaveFile.Read<T>(path) : default;

    /// <summary>Returns before the file is written; a failure is reported to the frame loop.</summary>
    public void SaveAsync<T>(string name, T data, bool fromResources = false)
    {
        var path = PathOf(name, fromResources);
        var writing = clock.RunOnWorker(() =>
        {
            SaveFile.Write(path, data);
            return path;
        });
        application.DelayExitFor(writing);
        writing.Forget();
    }

    public async Task<T?> LoadAsync<T>(string name) =>
        FindFile(name) is { } path ? await clock.RunOnWorker(() => SaveFile.Read<T>(path)) : default;

    public void DeleteData(string name)
    {
        // Asked first: a data folder taken away while the game runs makes a plain delete throw.
        if (IsDataExist(name))
            File.Delete(PathOf(name));
    }

    /// <inheritdoc cref="DataWipe.DeleteAll"/>
    public void DeleteAll() => DataWipe.DeleteAll(preferences, application.PersistentDataPath);

    private string PathOf(string name, bool builtIn = false) => SaveFile.PathOf(application, name, builtIn);

    private string? FindFile(string name)
    {
        if (IsDataExist(name))
        {
            return PathOf(name);
        }

        logger.LogError("File doesn't exist {Path}", PathOf(name));
        return null;
    }
}
