using System.Collections.Concurrent;
using SkiaSharp;

namespace Velquor.Engine;

/// <summary>A drawing from "assets/pictures", by its path there without the extension: "items/heart".</summary>
public sealed class Picture
{
    private static readonly ConcurrentDictionary<string, Picture> Known = new();

    // The asset build has turned the SVG into Skia's own recording, which loads in microseconds.
    private readonly Lazy<SKPicture> recording;

    private Picture(string name)
    {
        Name = name;
        recording = new(() => Read(name));
    }

    public string Name { get; }

    public Vector2 Size => new(Recording.CullRect.Width, Recording.CullRect.Height);

    public SKPicture Recording => recording.Value;

    /// <summary>A picture that the game ships; one that is missing or damaged draws a plain shape, and is logged once.</summary>
    public static Picture Named(string name) => Find(name) ?? Known.GetOrAdd(name, static name => new Picture(name));

    public static Picture? Find(string name) => Known.GetValueOrDefault(name)
        ?? (!name.Contains('.') && BuiltInFiles.Exists(FileOf(name)) ? Known.GetOrAdd(name, static name => new Picture(name)) : null);

    public override string ToString() => Name;

    private static string FileOf(string name) => $"pictures/{name}.skp";

    /// <returns>
    /// None for bytes that are no recording, or whose recorded size no drawing of the game has: none, beyond the largest
    /// window, or not a number. Laid out, such a picture would draw nothing, or take the screen.
    /// </returns>
    public static SKPicture? FromRecording(byte[]? bytes)
    {
        if (bytes is not { Length: > 0 } || SKPicture.Deserialize(bytes) is not { } picture)
            return null;

        var bounds = picture.CullRect;
        if (float.IsFinite(bounds.Left) && float.IsFinite(bounds.Top) && IsSize(bounds.Width) && IsSize(bounds.Height))
            return picture;

        picture.Dispose();
        return null;

        static bool IsSize(float length) => length is >= MinSize and <= MaxSize;
    }

    private const float MinSize = 0.01f;
    private const float MaxSize = 8192;

    private static SKPicture Read(string name)
    {
        var bytes = name.Contains('.') ? null : BuiltInFiles.ReadBytes(FileOf(name));
        if (FromRecording(bytes) is { } picture)
            return picture;

        InstallationLog.Warn(
            $"The picture {BuiltInFiles.PathOf(FileOf(name))} is {(bytes is null ? "missing" : "damaged")}: a plain shape is drawn in its place.");
        return FallbackPictures.For(name);
    }
}
