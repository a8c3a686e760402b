using System.IO.Compression;
using System.Text;

namespace Velquor.Game.Content;

/// <summary>
/// A language's built-in level files (or its maps and categories, in a pack of their own), shipped in compressed runs. The index is read when the language is
/// first asked for a level, and a level is inflated with its run only when it is asked for. The asset build writes the
/// layout: "VQLP", version, entry count, run count; per run its offset from the end of the index, packed and unpacked
/// lengths; per entry its name, run, offset and length in the unpacked run; then the runs, each in the zlib format.
/// </summary>
public sealed class IncludedPack
{
    public const string FileName = "Levels.pack";

    /// <summary>The maps and the categories, each in a run of its own.</summary>
    public const string ListsFileName = "Lists.pack";

    /// <summary>Each file of the language is in one of them, if it is in any.</summary>
    public static IReadOnlyList<string> FileNames { get; } = [FileName, ListsFileName];

    private const int Version = 1;
    private const int MostEntries = 1 << 20;

    private readonly Lock gate = new();
    private readonly string path;
    private readonly Dictionary<string, Entry> entries;
    private readonly Run[] runs;
    private readonly long dataStart;
    private readonly Dictionary<int, InvalidDataException> damagedRuns;
    private (int Number, byte[] Bytes) lastRun = (-1, []);

    private IncludedPack(string path, Dictionary<string, Entry> entries, Run[] runs, long dataStart, Dictionary<int, InvalidDataException> damagedRuns) =>
        (this.path, this.entries, this.runs, this.dataStart, this.damagedRuns) = (path, entries, runs, dataStart, damagedRuns);

    /// <returns>None for a language without a pack.</returns>
    /// <exception cref="InvalidDataException">The pack is damaged.</exception>
    public static IncludedPack? Open(string path)
    {
        if (Directory.Exists(path))
            throw new InvalidDataException($"{path} is a folder, not a pack");
        if (!File.Exists(path))
            return null;

        try
        {
            using var reader = new BinaryReader(File.OpenRead(path), Encoding.UTF8);
            if (!reader.ReadBytes(4).AsSpan().SequenceEqual("VQLP"u8) || reader.ReadInt32() != Version)
                throw new InvalidDataException($"{path} is no level pack of this game");

            var (entryCount, runCount) = (Count(path, reader.ReadInt32()), Count(path, reader.ReadInt32()));
            var runs = new Run[runCount];
            Dictionary<int, InvalidDataException> damagedRuns = [];
            for (var run = 0; run < runCount; run++)
            {
                runs[run] = new(reader.ReadInt64(), reader.ReadInt32(), reader.ReadInt32());
                // A run that claims more than any run can hold costs its own levels, not the others'.
                if (!IsLength(runs[run].PackedLength) || !IsLength(runs[run].Length))
                {
                    damagedRuns[run] = new InvalidDataException(
                        $"{path} is damaged in its run {run}: it claims {Math.Max(runs[run].PackedLength, runs[run].Length)} bytes");
                }
            }

            var entries = new Dictionary<string, Entry>(entryCount, StringComparer.OrdinalIgnoreCase);
            for (var entry = 0; entry < entryCount; entry++)
            {
                var (name, run, offset, length) = (reader.ReadString(), reader.ReadInt32(), reader.ReadInt32(), reader.ReadInt32());
                var isInside = run >= 0 && run < runCount && offset >= 0 && length >= 0
                    && (damagedRuns.ContainsKey(run) || (long)offset + length <= runs[run].Length);
                entries[name] = isInside ? new(run, offset, length) : throw new InvalidDataException($"{path} places {name} outside its runs");
            }

            return new IncludedPack(path, entries, runs, reader.BaseStream.Position, damagedRuns);
        }
        catch (EndOfStreamException cut)
        {
            throw new InvalidDataException($"{path} is cut short", cut);
        }
    }

    /// <returns>None when the pack does not hold the file.</returns>
    /// <exception cref="InvalidDataException">
    /// The file's run is damaged. Every file of that run throws the one exception, so that whoever reports it can do so once.
    /// </exception>
    public string? Read(string fileFullName)
    {
        if (!entries.TryGetValue(fileFullName, out var entry))
            return null;

        lock (gate)
        {
            if (damagedRuns.TryGetValue(entry.Run, out var damage))
                throw damage;
            if (lastRun.Number != entry.Run)
                lastRun = (entry.Run, Inflate(entry.Run));
            return Encoding.UTF8.GetString(lastRun.Bytes, entry.Offset, entry.Length);
        }
    }

    private static int Count(string path, int count) =>
        count is >= 0 and <= MostEntries ? count : throw new InvalidDataException($"{path} cannot hold {count} entries");

    private static bool IsLength(int length) => length is >= 0 and <= PathExtensions.MostFileBytes;

    private byte[] Inflate(int number)
    {
        var run = runs[number];
        try
        {
            using var file = File.OpenRead(path);
            file.Seek(dataStart + run.Offset, SeekOrigin.Begin);
            var packed = new byte[run.PackedLength];
            file.ReadExactly(packed);
            using var zlib = new ZLibStream(new MemoryStream(packed), CompressionMode.Decompress);
            var bytes = new byte[run.Length];
            zlib.ReadExactly(bytes);
            // Only past the last byte does the stream reach the checksum, which alone tells a sound run from one whose bytes changed.
            if (zlib.ReadByte() != -1)
                throw new InvalidDataException("it holds more than its index says");
            return bytes;
        }
        catch (Exception failure) when (failure is InvalidDataException or EndOfStreamException)
        {
            throw damagedRuns[number] = new InvalidDataException($"{path} is damaged in its run {number}: {failure.Message}", failure);
        }
    }

    private readonly record struct Run(long Offset, int PackedLength, int Length);

    private readonly record struct Entry(int Run, int Offset, int Length);
}
