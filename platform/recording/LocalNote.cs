namespace Velquor.Platform;

/// <summary>A short text that a stand-in keeps between runs. Where the disk refuses, it lasts for this run only.</summary>
public sealed class LocalNote(DataFolder data, string name)
{
    // A note is an identifier or two: a larger file is damaged.
    private const int MostBytes = 4096;

    private readonly string path = Path.Combine(data.LocalPath, name);

    public string Text
    {
        get
        {
            IgnoringDiskErrors(() => field ??= File.Exists(path) ? BoundedFile.ReadAllText(path, MostBytes) : "");
            return field ?? "";
        }
        set
        {
            field = value;
            IgnoringDiskErrors(() => AtomicFile.WriteAllText(path, value));
        }
    }

    private static void IgnoringDiskErrors(Action access)
    {
        try
        {
            access();
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            // Nothing of the player's is kept here.
        }
    }
}
