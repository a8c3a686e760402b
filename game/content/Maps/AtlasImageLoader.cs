namespace Velquor.Game.Content;

/// <summary>Finds category pictures by name, falling back to the placeholder and then to no picture.</summary>
/// <remarks>The engine reads and caches a picture when it is first drawn, so there is nothing to load ahead.</remarks>
public static class AtlasImageLoader
{
    public const string PlaceholderName = "placeholder";

    /// <param name="isAnimationIcon">Half of a broken picture, which is replaced by the same half of the placeholder.</param>
    public static Picture? GetSprite(string? fileName, bool isAnimationIcon = false)
    {
        if (string.IsNullOrWhiteSpace(fileName))
            return null;

        var name = fileName.Split('.')[0];
        var half = isAnimationIcon ? Find($"{PlaceholderName}_{name.Split('_')[^1]}") : null;
        return Find(name) ?? half ?? Find(PlaceholderName);
    }

    // The name may come from a downloaded categories file.
    private static Picture? Find(string name) => ContentPaths.IsPlainFileName(name) ? Picture.Find($"categories/{name}") : null;
}
