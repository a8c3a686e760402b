namespace Velquor.Engine;

/// <summary>The read-only files that the asset build puts beside the executable, by their path under "assets/".</summary>
public static class BuiltInFiles
{
    public static string Root { get; } = Path.Combine(AppContext.BaseDirectory, "assets");

    public static string PathOf(string path) => Path.Combine(Root, path);

    public static bool Exists(string path) => File.Exists(PathOf(path));

    public static string? ReadText(string path) => Exists(path) ? File.ReadAllText(PathOf(path)) : null;

    public static byte[]? ReadBytes(string path) => Exists(path) ? File.ReadAllBytes(PathOf(path)) : null;

    public static IEnumerable<string> List(string folder) => Directory.Exists(PathOf(folder))
        ? Directory.EnumerateFiles(PathOf(folder)).Select(file => $"{folder}/{Path.GetFileName(file)}").Order(StringComparer.Ordinal)
        : [];
}
