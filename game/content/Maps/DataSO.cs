using System.Text.Json.Serialization;

namespace Velquor.Game.Content;

/// <summary>A built-in asset that holds one array.</summary>
public abstract class DataSO
{
    protected abstract Array Items { get; }

    /// <summary>The array, when <typeparamref name="T"/> is its element type.</summary>
    public T[]? GetData<T>() => Items.GetType() == typeof(T[]) ? (T[])Items : null;
}

/// <summary>A list of level ids.</summary>
public sealed class MapSO : DataSO
{
    /// <summary>A list of the installation; one that is missing or damaged is empty, and said once.</summary>
    public static MapSO Installed(string path, Func<string, string?> readInstalled)
    {
        if (ContentJson.TryRead<MapSO>(readInstalled(path)) is { } list)
            return list;

        InstallationLog.Warn($"The list {BuiltInFiles.PathOf(path)} is missing or damaged: it is taken as empty.");
        return new();
    }

    [JsonPropertyName("_levels_id")] public string[] LevelIds { get; set; } = [];
    [JsonPropertyName("_map_file_name")] public string MapFileName { get; set; } = "";

    protected override Array Items => LevelIds;
}

/// <summary>A list of categories.</summary>
public sealed class CategorySO : DataSO
{
    [JsonPropertyName("_categories")] public CategoryDto[] Categories { get; set; } = [];
    [JsonPropertyName("_categories_file_name")] public string CategoriesFileName { get; set; } = "";

    protected override Array Items => Categories;
}

/// <summary>A list of whole levels.</summary>
public class LibrarySO : DataSO
{
    [JsonPropertyName("_config_name")] public string ConfigName { get; set; } = "";
    [JsonPropertyName("_level_dtos")] public LevelDto[] LevelDtos { get; set; } = [];

    protected override Array Items => LevelDtos;
}

/// <summary>A list of whole rare levels.</summary>
public sealed class RareLevelsSO : LibrarySO;
