using System.Collections.Concurrent;
using System.Text;

namespace Velquor.Assets;

/// <summary>A fault in a source, in the form that compilers use and editors can follow.</summary>
public sealed record Problem(string File, int Line, string Reason)
{
    public override string ToString() => $"{File}({Line}): error ASSET: {Reason}";
}

/// <summary>One run of the asset build. A file that comes out the same is left untouched, and one that no step wrote is removed.</summary>
public sealed class AssetBuild(string sourceFolder, string outputFolder)
{
    private readonly ConcurrentDictionary<string, bool> written = new();
    private readonly ConcurrentQueue<Problem> problems = new();

    /// <summary>In the order of the game's language codes.</summary>
    public static IReadOnlyList<string> Languages { get; } = ["EN", "DE", "ES", "FR", "PT", "IT", "RU"];

    public IReadOnlyCollection<Problem> Problems => problems;

    public void Run(params Action<AssetBuild>[] steps)
    {
        Directory.CreateDirectory(outputFolder);
        Parallel.ForEach(steps, step => step(this));
        if (!problems.IsEmpty)
            return;

        foreach (var file in Directory.GetFiles(outputFolder, "*", SearchOption.AllDirectories))
        {
            if (!written.ContainsKey(Path.GetFullPath(file)))
                File.Delete(file);
        }
    }

    public string SourcePath(string path) => Path.GetFullPath(Path.Combine(sourceFolder, path));

    /// <summary>The sources under a folder, by their paths from the source root, in a fixed order.</summary>
    public IEnumerable<string> Sources(string folder, string pattern) => !Directory.Exists(SourcePath(folder))
        ? []
        : Directory.GetFiles(SourcePath(folder), pattern, SearchOption.AllDirectories)
            .Select(file => Path.GetRelativePath(sourceFolder, file).Replace('\\', '/'))
            .Order(StringComparer.Ordinal);

    /// <summary>The lines of a text source with their numbers, without blank lines and # comments.</summary>
    public IEnumerable<(int Number, string Text)> Lines(string source) => File.ReadAllLines(SourcePath(source))
        .Select((text, index) => (Number: index + 1, Text: text.TrimEnd()))
        .Where(line => line.Text.Length > 0 && !line.Text.StartsWith('#'));

    public void Fail(string source, int line, string reason) => problems.Enqueue(new Problem(SourcePath(source), line, reason));

    public void Write(string path, string text) => Write(path, Encoding.UTF8.GetBytes(text));

    public void Write(string path, ReadOnlySpan<byte> bytes)
    {
        var file = Path.GetFullPath(Path.Combine(outputFolder, path));
        written[file] = true;
        if (File.Exists(file) && bytes.SequenceEqual(File.ReadAllBytes(file)))
            return;

        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllBytes(file, bytes);
    }
}
