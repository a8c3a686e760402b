using System.Reflection;
using System.Runtime.InteropServices;
using HarfBuzzSharp;

namespace Velquor.Assets;

/// <summary>
/// Lifts the typeface's files out of the one resource of the package that carries them, each cut down to the characters
/// that the game can show: those of its seven languages' scripts and the signs around them, and every character of the
/// sources. The typeface's other scripts (Greek, Vietnamese, the rarer Cyrillic) are left out. So are its tables of
/// substitutions and positioning: the game draws each character as its own glyph, at its own advance, unshaped.
/// </summary>
public static class FontStep
{
    private static readonly string[] Wanted = ["Inter-Medium.ttf", "Inter-SemiBold.ttf", "Inter-Bold.ttf"];

    // Latin with its supplements and extensions, spacing and combining accents, Cyrillic and its supplement, and the
    // blocks of punctuation, figures, currency, arrows, mathematics, shapes and symbols that texts, numbers and dates use.
    private static readonly (int First, int Last)[] Kept =
    [
        (0x0000, 0x024F), (0x02B0, 0x036F), (0x0400, 0x052F), (0x2000, 0x2BFF), (0xFE30, 0xFE4F), (0xFF00, 0xFFEF),
    ];

    private static readonly string[] TextSources = ["*.txt", "*.json", "*.csv"];

    private static readonly string[] Dropped = ["GSUB", "GPOS", "GDEF"];

    // The kind of set of a subsetting's input that names the tables to leave out.
    private const int DroppedTables = 3;

    public static void Run(AssetBuild build)
    {
        var shown = CharactersOf(build);
        foreach (var (name, typeface) in Shipped())
            build.Write($"fonts/{name}", Subset(typeface, shown));
    }

    /// <summary>The typeface's files as the package carries them, whole.</summary>
    public static IEnumerable<(string Name, byte[] Typeface)> Shipped()
    {
        var package = typeof(FontStep).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>().Single(data => data.Key == "InterPackage");
        var carrier = Assembly.LoadFile(Directory.GetFiles(Path.GetFullPath(package.Value!), "*.dll", SearchOption.AllDirectories).Min()!);
        using var reader = new BinaryReader(carrier.GetManifestResourceStream(carrier.GetManifestResourceNames().Single())!);

        var dataStart = sizeof(int) + reader.ReadInt32();
        reader.ReadInt32(); // The index's version.
        var index = Enumerable.Range(0, reader.ReadInt32())
            .Select(_ => (Name: Path.GetFileName(reader.ReadString()), Offset: reader.ReadInt32(), Size: reader.ReadInt32()))
            .ToList();

        List<(string, byte[])> files = [];
        foreach (var file in Wanted.Select(name => index.Single(entry => entry.Name == name)))
        {
            reader.BaseStream.Position = dataStart + file.Offset;
            files.Add((file.Name, reader.ReadBytes(file.Size)));
        }

        return files;
    }

    /// <summary>Every character of the kept blocks and of the text sources, as code points.</summary>
    public static SortedSet<int> CharactersOf(AssetBuild build)
    {
        var shown = new SortedSet<int>(Kept.SelectMany(block => Enumerable.Range(block.First, block.Last - block.First + 1)));
        foreach (var source in TextSources.SelectMany(pattern => build.Sources("", pattern)))
        {
            foreach (var rune in File.ReadAllText(build.SourcePath(source)).EnumerateRunes())
                shown.Add(rune.Value);
        }

        return shown;
    }

    /// <summary>The typeface with only the glyphs of the given characters (and those that its own tables reach from them).</summary>
    public static byte[] Subset(byte[] typeface, IEnumerable<int> characters)
    {
        var pinned = GCHandle.Alloc(typeface, GCHandleType.Pinned);
        var input = IntPtr.Zero;
        var cut = IntPtr.Zero;
        var cutBlob = IntPtr.Zero;
        try
        {
            using var blob = new Blob(pinned.AddrOfPinnedObject(), typeface.Length, MemoryMode.ReadOnly);
            using var face = new Face(blob, 0);
            input = Native.hb_subset_input_create_or_fail();
            var set = Native.hb_subset_input_unicode_set(input);
            foreach (var character in characters)
                Native.hb_set_add(set, (uint)character);
            var dropped = Native.hb_subset_input_set(input, DroppedTables);
            foreach (var table in Dropped)
                Native.hb_set_add(dropped, (uint)(table[0] << 24 | table[1] << 16 | table[2] << 8 | table[3]));
            cut = Native.hb_subset_or_fail(face.Handle, input);
            if (cut == IntPtr.Zero)
                throw new InvalidDataException("The typeface could not be cut down.");
            cutBlob = Native.hb_face_reference_blob(cut);
            var data = Native.hb_blob_get_data(cutBlob, out var length);
            var bytes = new byte[length];
            Marshal.Copy(data, bytes, 0, (int)length);
            return bytes;
        }
        finally
        {
            if (cutBlob != IntPtr.Zero)
                Native.hb_blob_destroy(cutBlob);
            if (cut != IntPtr.Zero)
                Native.hb_face_destroy(cut);
            if (input != IntPtr.Zero)
                Native.hb_subset_input_destroy(input);
            pinned.Free();
        }
    }

    // The subsetter of the shaping library that the picture step's package brings; its managed side does not wrap it.
    private static class Native
    {
        private const string Library = "libHarfBuzzSharp";

        [DllImport(Library)]
        public static extern IntPtr hb_subset_input_create_or_fail();

        [DllImport(Library)]
        public static extern IntPtr hb_subset_input_unicode_set(IntPtr input);

        [DllImport(Library)]
        public static extern IntPtr hb_subset_input_set(IntPtr input, int kind);

        [DllImport(Library)]
        public static extern void hb_subset_input_destroy(IntPtr input);

        [DllImport(Library)]
        public static extern void hb_set_add(IntPtr set, uint codepoint);

        [DllImport(Library)]
        public static extern IntPtr hb_subset_or_fail(IntPtr face, IntPtr input);

        [DllImport(Library)]
        public static extern IntPtr hb_face_reference_blob(IntPtr face);

        [DllImport(Library)]
        public static extern void hb_face_destroy(IntPtr face);

        [DllImport(Library)]
        public static extern IntPtr hb_blob_get_data(IntPtr blob, out uint length);

        [DllImport(Library)]
        public static extern void hb_blob_destroy(IntPtr blob);
    }
}
