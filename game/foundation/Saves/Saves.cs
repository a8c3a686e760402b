namespace Velquor.Game.Foundation;

/// <summary>The game's binary save files, the wipe of all player data, and the advertising group that outlives a progress reset.</summary>
public sealed class Saves(Application application, IPreferences preferences, ILogger<Saves> logger)
{
    public const string AdsGroupIdKey = "GroupId_Key";

    public Tarnwell.Saves.PrefsString AdsGroupId => field ??= new(preferences, AdsGroupIdKey);

    public void Save<T>(string name, T data, bool fromResources = false) =>
        SaveFile.Write(SaveFile.PathOf(application, name, fromResources), data);

    /// <summary>Runs a save whose failure nobody could hand on, logging it instead.</summary>
    public void Outliving(string name, Action save)
    {
        try
        {
            save();
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            logger.LogError(failure, "{Name} could not be saved; its last good copy stays", name);
        }
    }

    public T? Load<T>(string name)
    {
        var path = SaveFile.PathOf(application, name);
        logger.LogInformation("Try to load {Path}", path);
        if (!File.Exists(path))
        {
            logger.LogInformation("File does not exist {Path}", path);
            return default;
        }

        logger.LogInformation("File exist {Path}", path);
        return SaveFile.Read<T>(path);
    }

    public T? LoadFromResources<T>(string name)
    {
        var path = SaveFile.PathOf(application, name, builtIn: true);
        return File.Exists(path) ? SaveFile.Read<T>(path) : default;
    }

    /// <inheritdoc cref="DataWipe.DeleteAll"/>
    public void DeleteAll() => DataWipe.DeleteAll(preferences, application.PersistentDataPath);
}
