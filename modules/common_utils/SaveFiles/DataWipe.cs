namespace Velquor.Modules.Common;

/// <summary>Deletes every preference and the files directly in the persistent folder. Sub-folders, such as downloads, stay.</summary>
public static class DataWipe
{
    /// <exception cref="IOException">Some files could not be deleted; all the others have been.</exception>
    public static void DeleteAll(IPreferences preferences, string folder)
    {
        preferences.DeleteAll();
        // A folder that is gone holds nothing to delete.
        if (Directory.Exists(folder))
            DeleteFiles(Directory.GetFiles(folder));
    }

    /// <exception cref="IOException">Some files could not be deleted; all the others have been.</exception>
    public static void DeleteFiles(IEnumerable<string> paths)
    {
        List<Exception> failures = [];
        foreach (var path in paths)
        {
            try
            {
                File.Delete(path);
            }
            catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
            {
                failures.Add(failure);
            }
        }

        if (failures.Count > 0)
        {
            throw new IOException($"{failures.Count} file(s) could not be deleted.", new AggregateException(failures));
        }
    }
}
