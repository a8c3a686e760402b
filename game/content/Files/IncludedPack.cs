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

            var index = new Index(reader, runs, damagedRuns, entryCount);
            return new IncludedPack(path, index.Entries, runs, index.DataStart, damagedRuns) { Damage = index.Damage(path) };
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

    /// <summary>What a damaged index cost, when it is damaged: the entries that could not be read. The others are kept.</summary>
    public string? Damage { get; private init; }

    private readonly record struct Run(long Offset, int PackedLength, int Length);

    private readonly record struct Entry(int Run, int Offset, int Length);

    /// <summary>
    /// The entries of the index. One that a changed byte has made nonsense is passed over: the reading picks up again at the
    /// next place where a whole entry stands, so that the damage costs the levels whose entries it hit, not the language.
    /// </summary>
    private sealed class Index
    {
        private readonly BinaryReader reader;
        private readonly Run[] runs;
        private readonly Dictionary<int, InvalidDataException> damagedRuns;
        private int lost;

        public Index(BinaryReader reader, Run[] runs, Dictionary<int, InvalidDataException> damagedRuns, int count)
        {
            (this.reader, this.runs, this.damagedRuns) = (reader, runs, damagedRuns);
            var stream = reader.BaseStream;
            var first = stream.Position;
            Entries = new(Math.Min(count, MostEntries), StringComparer.OrdinalIgnoreCase);

            while (Entries.Count < count && TryRead(stream.Length) is { } entry)
                Entries[entry.Name] = entry.Place;
            // The runs fill the pack to its end, so where they start does not hang on the entries being read right.
            var fromEnd = stream.Length - runs.Sum(run => (long)Math.Max(run.PackedLength, 0));
            if (Entries.Count == count && (stream.Position == fromEnd || fromEnd < first))
            {
                DataStart = stream.Position;
                return;
            }

            if (fromEnd < first)
                throw new EndOfStreamException();

            Entries.Clear();
            stream.Position = first;
            while (stream.Position < fromEnd)
            {
                if (TryRead(fromEnd) is { } entry)
                {
                    Entries[entry.Name] = entry.Place;
                    continue;
                }

                lost++;
                var at = stream.Position;
                while (++at < fromEnd && TryReadAt(at, fromEnd) is null)
                {
                }

                stream.Position = at;
            }

            lost = Math.Max(lost, Math.Abs(count - Entries.Count));
            DataStart = fromEnd;
        }

        public Dictionary<string, Entry> Entries { get; }

        public long DataStart { get; }

        public string? Damage(string path) => lost == 0 ? null : $"{path} is damaged in its index: {lost} of its entries cannot be read";

        private (string Name, Entry Place)? TryReadAt(long position, long end)
        {
            reader.BaseStream.Position = position;
            var entry = TryRead(end);
            reader.BaseStream.Position = position;
            return entry;
        }

        private (string Name, Entry Place)? TryRead(long end)
        {
            try
            {
                var name = reader.ReadString();
                var (run, offset, length) = (reader.ReadInt32(), reader.ReadInt32(), reader.ReadInt32());
                var isInside = run >= 0 && run < runs.Length && offset >= 0 && length >= 0
                    && (damagedRuns.ContainsKey(run) || (long)offset + length <= runs[run].Length);
                return isInside && reader.BaseStream.Position <= end && IsName(name) ? (name, new(run, offset, length)) : null;
            }
            catch (Exception misread) when (misread is EndOfStreamException or IOException or FormatException or DecoderFallbackException)
            {
                return null;
            }
        }

        // As the asset build names the files: a name, a point and a kind.
        private static bool IsName(string name) =>
            name.Length is > 2 and < 256 && name.Contains('.') && name.All(letter => char.IsAsciiLetterOrDigit(letter) || letter is '.' or '_' or '-');
    }
}
