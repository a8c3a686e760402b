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
        recording = new(() => SKPicture.Deserialize(BuiltInFiles.ReadBytes(FileOf(name))));
    }

    public string Name { get; }

    public Vector2 Size => new(Recording.CullRect.Width, Recording.CullRect.Height);

    public SKPicture Recording => recording.Value;

    public static Picture Named(string name) => Find(name) ?? throw new FileNotFoundException($"There is no picture '{name}'.");

    public static Picture? Find(string name) => Known.GetValueOrDefault(name)
        ?? (!name.Contains('.') && BuiltInFiles.Exists(FileOf(name)) ? Known.GetOrAdd(name, static name => new Picture(name)) : null);

    public override string ToString() => Name;

    private static string FileOf(string name) => $"pictures/{name}.skp";
}
