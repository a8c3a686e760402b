using System.Text.Json.Serialization;

namespace Velquor.Game.Content;

/// <summary>The categories file of one language.</summary>
public sealed class CategoriesData : IContentRecord
{
    [JsonPropertyName("categories")] public IReadOnlyList<CategoryDto> Categories { get; set; } = [];

    bool IContentRecord.IsUsable =>
        Categories.Count is > 0 and <= LevelBounds.MapEntries
        && Categories.All(category => category is not null && LevelBounds.Hold(
            LevelBounds.TextLength, category.Id, category.Name, category.Placeholder, category.Emoji,
            category.BackgroundColor, category.KeysBackgroundColor, category.KeysColor));
}

/// <summary>A category as its file has it. Property names are the file's keys; colours are "red, green, blue".</summary>
public sealed class CategoryDto
{
    public string Id { get; set; } = "";
    public string Name { get; set; } = "";
    public string Placeholder { get; set; } = "";
    public string Emoji { get; set; } = "";
    public string BackgroundColor { get; set; } = "";
    public string KeysBackgroundColor { get; set; } = "";
    public string KeysColor { get; set; } = "";
}
