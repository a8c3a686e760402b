using System.IO.Compression;

namespace Velquor.Game.Content;

/// <summary>A zip archive of assets, each of which loads as its bytes or as its text.</summary>
public sealed class AssetBundle : IDisposable
{
    private readonly ZipArchive archive;

    private AssetBundle(ZipArchive archive) => this.archive = archive;

    public bool IsAlive { get; private set; } = true;

    /// <summary>Gives nothing for bytes that are no archive.</summary>
    public static AssetBundle? Open(byte[] bytes)
    {
        try
        {
            return new AssetBundle(new ZipArchive(new MemoryStream(bytes)));
        }
        catch (InvalidDataException)
        {
            return null;
        }
    }

    public T? LoadAsset<T>(string name) where T : class
    {
        try
        {
            using var entry = IsAlive ? archive.GetEntry(name)?.Open() : null;
            if (entry is null)
                return null;

            using var bytes = new MemoryStream();
            entry.CopyTo(bytes);
            return typeof(T) == typeof(string) ? System.Text.Encoding.UTF8.GetString(bytes.ToArray()) as T : bytes.ToArray() as T;
        }
        catch (InvalidDataException)
        {
            return null;
        }
    }

    public void Dispose()
    {
        IsAlive = false;
        archive.Dispose();
    }
}
