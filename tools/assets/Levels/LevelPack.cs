using System.IO.Compression;
using System.Text;

namespace Velquor.Assets;

/// <summary>
/// Packs a language's level files into one file of compressed runs, so that the game ships them small and inflates only
/// the run of the level that it asks for. The game's reader is <c>IncludedPack</c>; the two must agree on this layout:
/// "VQLP", version, entry count, run count; per run its offset from the end of this index, packed and unpacked lengths;
/// per entry its name, run, offset and length in the unpacked run; then the runs, each in the zlib format.
/// </summary>
public static class LevelPack
{
    public const string FileName = "Levels.pack";

    /// <summary>The maps and the categories, each in a run of its own, so that damage to the levels' pack spares them.</summary>
    public const string ListsFileName = "Lists.pack";
    public const int Version = 1;

    /// <summary>Neighbours in the chain are read one after the other, and levels alike in shape compress well together.</summary>
    public const int LevelsInARun = 32;

    public static byte[] Write(IReadOnlyList<(string Name, byte[] Bytes)> files, int filesInARun = LevelsInARun)
    {
        var runs = files.Chunk(filesInARun).ToList();
        var packed = runs.Select(run => Deflate(run.SelectMany(file => file.Bytes).ToArray())).ToList();

        using var index = new MemoryStream();
        using (var writer = new BinaryWriter(index, Encoding.UTF8, leaveOpen: true))
        {
            writer.Write("VQLP"u8);
            writer.Write(Version);
            writer.Write(files.Count);
            writer.Write(runs.Count);
            long offset = 0;
            foreach (var (run, bytes) in runs.Zip(packed))
            {
                writer.Write(offset);
                writer.Write(bytes.Length);
                writer.Write(run.Sum(file => file.Bytes.Length));
                offset += bytes.Length;
            }

            foreach (var (number, run) in runs.Index())
            {
                var inRun = 0;
                foreach (var (name, bytes) in run)
                {
                    writer.Write(name);
                    writer.Write(number);
                    writer.Write(inRun);
                    writer.Write(bytes.Length);
                    inRun += bytes.Length;
                }
            }
        }

        foreach (var bytes in packed)
            index.Write(bytes);
        return index.ToArray();
    }

    private static byte[] Deflate(byte[] bytes)
    {
        using var packed = new MemoryStream();
        using (var zlib = new ZLibStream(packed, CompressionLevel.SmallestSize, leaveOpen: true))
            zlib.Write(bytes);
        return packed.ToArray();
    }
}
