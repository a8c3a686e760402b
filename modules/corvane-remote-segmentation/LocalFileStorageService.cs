using System.IO.Compression;
using System.Text;

namespace Velquor.Modules.Accounts;

/// <summary>Keeps texts as gzip files in the persistent folder.</summary>
public sealed class LocalFileStorageService(Application application, RemoteSegmentationLogger logger)
{
    public const string FileFormat = ".config";

    private const string LogTag = "[LocalFileStorageService]";

    /// <summary>The most bytes that a stored configuration may unpack to: as much as a server's reply may, so that a packed bomb is damage, and is fetched again.</summary>
    public const int MostBytes = 8 << 20;

    public bool IsDataExist(string name) => File.Exists(PathOf(name));

    public void Save(string name, string data)
    {
        using var packed = new MemoryStream();
        using (var gzip = new GZipStream(packed, CompressionLevel.Fastest))
            gzip.Write(Encoding.UTF8.GetBytes(data));
        AtomicFile.WriteAllBytes(PathOf(name), packed.ToArray());
    }

    /// <summary>False when the file is missing, cannot be unpacked, or unpacks to more than <see cref="MostBytes"/>.</summary>
    public bool TryLoad(string name, out string data)
    {
        data = "";
        if (!IsDataExist(name))
        {
            logger.LogInformation("{Tag} Can't find file with name {Path}", LogTag, PathOf(name));
            return false;
        }

        try
        {
            using var unpacked = new GZipStream(File.OpenRead(PathOf(name)), CompressionMode.Decompress);
            data = BoundedFile.Decode(BoundedFile.ReadAll(unpacked, MostBytes, PathOf(name)));
            return true;
        }
        catch (Exception failure) when (failure is InvalidDataException or IOException or UnauthorizedAccessException)
        {
            logger.LogWarning(failure, "{Tag} Can't read file with name {Path}", LogTag, PathOf(name));
            return false;
        }
    }

    public void DeleteData(string name)
    {
        if (IsDataExist(name))
            File.Delete(PathOf(name));
    }

    private string PathOf(string name) => Path.Combine(application.PersistentDataPath, name + FileFormat);
}
