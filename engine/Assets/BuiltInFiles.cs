namespace Velquor.Engine;

/// <summary>The read-only files that the asset build puts beside the executable, by their path under "assets/".</summary>
public static class BuiltInFiles
{
    public static string Root { get; } = Path.Combine(AppContext.BaseDirectory, "assets");

    public static string PathOf(string path) => Path.Combine(Root, path);

    public static bool Exists(string path) => File.Exists(PathOf(path));

    /// <returns>None when the file is missing or cannot be read.</returns>
    public static string? ReadText(string path) => Readable(path, File.ReadAllText);

    /// <returns>None when the file is missing or cannot be read.</returns>
    public static byte[]? ReadBytes(string path) => Readable(path, File.ReadAllBytes);

    /// <summary>At most the first bytes of a file, however long it is; whether there were more.</summary>
    public static (byte[] Bytes, bool IsCut)? ReadStart(string path, int most) => Readable(path, file =>
    {
        using var stream = File.OpenRead(file);
        var bytes = new byte[(int)Math.Min(stream.Length, most)];
        stream.ReadExactly(bytes);
        return new Tuple<byte[], bool>(bytes, stream.Length > most);
    }) is { } read ? (read.Item1, read.Item2) : null;

    // An installation can be damaged in any way, and whoever reads a file of it has its own answer to one that is missing.
    private static T? Readable<T>(string path, Func<string, T> read) where T : class
    {
        try
        {
            return Exists(path) ? read(PathOf(path)) : null;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    public static IEnumerable<string> List(string folder) => Directory.Exists(PathOf(folder))
        ? Directory.EnumerateFiles(PathOf(folder)).Select(file => $"{folder}/{Path.GetFileName(file)}").Order(StringComparer.Ordinal)
        : [];
}
