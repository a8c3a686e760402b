namespace Velquor.Game.Content;

/// <summary>Finds category pictures by name, falling back to the placeholder and then to no picture.</summary>
public sealed class AtlasImageLoader
{
    public const string PlaceholderName = "placeholder";

    private const string Folder = "categories";

    // Whole pictures and their broken halves share one folder, and so one atlas.
    private Dictionary<string, Picture> atlas = [];

    /// <summary>The empty sprite, which for an image is having no picture.</summary>
    public Picture? DefaultSprite => null;

    /// <summary>Lists the pictures; the engine reads each one when it is first drawn.</summary>
    public Task LoadResourcesAsync()
    {
        atlas = BuiltInFiles.List($"pictures/{Folder}")
            .Select(file => Path.GetFileNameWithoutExtension(file))
            .ToDictionary(name => name, name => Picture.Named($"{Folder}/{name}"));
        return Task.CompletedTask;
    }

    /// <param name="isAnimationIcon">Half of a broken picture, which is replaced by the same half of the placeholder.</param>
    public Picture? GetSprite(string? fileName, bool isAnimationIcon = false)
    {
        if (string.IsNullOrWhiteSpace(fileName))
            return DefaultSprite;

        var name = fileName.Split('.')[0];
        var half = isAnimationIcon ? atlas.GetValueOrDefault($"{PlaceholderName}_{name.Split('_')[^1]}") : null;
        return atlas.GetValueOrDefault(name) ?? half ?? atlas.GetValueOrDefault(PlaceholderName) ?? DefaultSprite;
    }
}
