using System.Text.Json.Serialization;

namespace Velquor.Game.Content;

/// <summary>The categories file of one language.</summary>
public sealed class CategoriesData : IContentRecord
{
    [JsonPropertyName("categories")] public IReadOnlyList<CategoryDto> Categories { get; init; } = [];

    bool IContentRecord.IsUsable =>
        Categories.Count is > 0 and <= LevelBounds.MapEntries
        && Categories.All(category => category is not null && LevelBounds.Hold(
            LevelBounds.TextLength, category.Id, category.Name, category.Placeholder, category.Emoji,
            category.BackgroundColor, category.KeysBackgroundColor, category.KeysColor));
}

/// <summary>A category as its file has it. Property names are the file's keys; colours are "red, green, blue".</summary>
public sealed class CategoryDto
{
    public string Id { get; init; } = "";
    public string Name { get; init; } = "";
    public string Placeholder { get; init; } = "";
    public string Emoji { get; init; } = "";
    public string BackgroundColor { get; init; } = "";
    public string KeysBackgroundColor { get; init; } = "";
    public string KeysColor { get; init; } = "";
}
