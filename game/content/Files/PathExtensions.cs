namespace Velquor.Game.Content;

/// <summary>File operations for which a blank or missing path is no error. A file's ".meta" companion moves and goes with it.</summary>
public static class PathExtensions
{
    private const string Meta = ".meta";

    /// <summary>The most that a stored content file may hold: as much as one download may bring.</summary>
    public const int MostFileBytes = 8 << 20;

    /// <exception cref="IOException">Also for a file larger than <see cref="MostFileBytes"/>, which is damaged.</exception>
    public static string ReadTextFile(string? path)
    {
        if (!File.Exists(path))
            return "";

        return BoundedFile.ReadAllText(path, MostFileBytes);
    }

    /// <summary>Reads a file whole, unless it is larger than <see cref="MostFileBytes"/>: such a file is damaged.</summary>
    public static byte[] ReadBoundedBytes(string path) => BoundedFile.ReadAllBytes(path, MostFileBytes);

    public static void WriteTextFile(string? path, string? contents)
    {
        if (HasFolder(path))
            AtomicFile.WriteAllText(path!, contents ?? "");
    }

    /// <summary>A damaged file reads like a missing one.</summary>
    public static T? ReadJsonFile<T>(string? path) where T : class => ContentJson.TryRead<T>(ReadTextFile(path));

    public static void WriteJsonFile<T>(string? path, T? data) where T : class
    {
        if (data is not null)
            WriteTextFile(path, ContentJson.Write(data));
    }

    /// <summary>A built-in file that cannot be had reads as empty; the engine's console says why, in every build.</summary>
    public static string ReadTextFileFromResources(string resourcesPath, string? path)
    {
        if (string.IsNullOrWhiteSpace(path))
            return "";

        try
        {
            return File.ReadAllText(Path.Combine(resourcesPath, ResourceName(path) + Constants.JsonExtension));
        }
        catch (Exception failure) when (failure is FileNotFoundException or DirectoryNotFoundException)
        {
            EngineConsole.Logger.LogWarning("PathExtensions: Не удалось загрузить файл из Resources: {Path}", ResourceName(path));
        }
        catch (Exception failure)
        {
            // Whatever goes wrong, a built-in file that cannot be had reads as empty, as a missing one does.
            EngineConsole.Logger.LogError("PathExtensions: Ошибка при загрузке из Resources: {Failure}", failure.Message);
        }

        return "";
    }

    /// <summary>A file replaces its target in one step, so a move that fails leaves the target as it was.</summary>
    public static void MoveFileOrDirectoryWithItsMeta(string? path, string? targetPath)
    {
        if (string.IsNullOrWhiteSpace(path) || !HasFolder(targetPath) || path == targetPath)
            return;

        Directory.CreateDirectory(Path.GetDirectoryName(targetPath)!);
        if (Directory.Exists(path))
        {
            DeleteFileOrDirectoryWithItsMeta(targetPath);
            Directory.Move(path, targetPath!);
        }
        else
        {
            if (File.Exists(path) && Directory.Exists(targetPath))
                Directory.Delete(targetPath, recursive: true);
            File.Move(path, targetPath!, overwrite: true);
        }

        if (File.Exists(path + Meta))
            File.Move(path + Meta, targetPath + Meta, overwrite: true);
        else
            File.Delete(targetPath + Meta);
    }

    public static void DeleteFileOrDirectoryWithItsMeta(string? path)
    {
        if (string.IsNullOrWhiteSpace(path))
            return;

        if (File.Exists(path))
            File.Delete(path);
        else if (Directory.Exists(path))
            Directory.Delete(path, recursive: true);

        if (File.Exists(path + Meta))
            File.Delete(path + Meta);
    }

    /// <summary>Reports a folder before its files, and those before its sub-folders. A negative depth has no limit.</summary>
    public static void ApplyInHierarchy(string? path, int depth, bool applyToFiles, bool applyToDirectories, Action<string, bool>? callback)
    {
        if (applyToFiles && File.Exists(path))
            callback?.Invoke(path, false);
        else if (applyToDirectories && Directory.Exists(path))
            callback?.Invoke(path, true);

        // Asked again: the callback may have deleted the folder.
        if (depth == 0 || !Directory.Exists(path))
            return;

        foreach (var child in (applyToFiles ? Directory.GetFiles(path) : []).Concat(Directory.GetDirectories(path)))
            ApplyInHierarchy(child, depth > 0 ? depth - 1 : depth, applyToFiles, applyToDirectories, callback);
    }

    public static void ApplyToAllInHierarchy(string? path, int depth, Action<string, bool> callback) =>
        ApplyInHierarchy(path, depth, applyToFiles: true, applyToDirectories: true, callback);

    public static void ApplyToFilesInHierarchy(string? path, int depth, Action<string> callback) =>
        ApplyInHierarchy(path, depth, applyToFiles: true, applyToDirectories: false, (file, _) => callback(file));

    public static void ApplyToDirectoriesInHierarchy(string? path, int depth, Action<string> callback) =>
        ApplyInHierarchy(path, depth, applyToFiles: false, applyToDirectories: true, (folder, _) => callback(folder));

    public static void DeleteAllFilesOrDirectoriesWhere(string? path, int depth, Func<string, bool, bool> predicate) =>
        ApplyToAllInHierarchy(path, depth, (entry, isDirectory) =>
        {
            if (predicate(entry, isDirectory))
                DeleteFileOrDirectoryWithItsMeta(entry);
        });

    internal static bool IsFileFailure(Exception failure) => failure is IOException or UnauthorizedAccessException;

    internal static string ResourceName(string path) =>
        (path.EndsWith(Constants.JsonExtension, StringComparison.Ordinal) ? path[..^Constants.JsonExtension.Length] : path)
            .Replace('\\', '/');

    private static bool HasFolder(string? path) =>
        !string.IsNullOrWhiteSpace(path) && !string.IsNullOrWhiteSpace(Path.GetDirectoryName(path));
}
