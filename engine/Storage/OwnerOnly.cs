namespace Velquor.Engine;

/// <summary>Keeps a file that holds a credential from other users, even in a folder that they may read.</summary>
public static class OwnerOnly
{
    /// <summary>Creates the file, empty and private, unless it exists. On Windows the user's folder gives that privacy.</summary>
    public static void Touch(string path)
    {
        if (OperatingSystem.IsWindows() || Path.Exists(path))
            return;

        var mode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        File.Open(path, new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write, UnixCreateMode = mode }).Dispose();
    }
}
