namespace Velquor.Driving;

/// <summary>A closed game's data folder, kept in memory.</summary>
internal sealed record SavedGame(Dictionary<string, byte[]> Files, DateTimeOffset Time)
{
    public static SavedGame Of(string folder, DateTimeOffset time) => new(
        Directory.GetFiles(folder, "*", SearchOption.AllDirectories)
            .ToDictionary(file => Path.GetRelativePath(folder, file), File.ReadAllBytes),
        time);

    /// <param name="folder">Null for a new temporary one.</param>
    public string Restore(string? folder)
    {
        folder ??= Directory.CreateTempSubdirectory("velquor-").FullName;
        foreach (var (name, bytes) in Files)
            AtomicFile.WriteAllBytes(Path.Combine(folder, name), bytes);
        return folder;
    }
}
