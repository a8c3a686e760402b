using System.Reflection;

namespace Velquor.Assets;

/// <summary>Lifts the typeface's files out of the one resource of the package that carries them.</summary>
public static class FontStep
{
    private static readonly string[] Wanted = ["Inter-Medium.ttf", "Inter-SemiBold.ttf", "Inter-Bold.ttf"];

    public static void Run(AssetBuild build)
    {
        var package = typeof(FontStep).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>().Single(data => data.Key == "InterPackage");
        var carrier = Assembly.LoadFile(Directory.GetFiles(Path.GetFullPath(package.Value!), "*.dll", SearchOption.AllDirectories).Min()!);
        using var reader = new BinaryReader(carrier.GetManifestResourceStream(carrier.GetManifestResourceNames().Single())!);

        var dataStart = sizeof(int) + reader.ReadInt32();
        reader.ReadInt32(); // The index's version.
        var index = Enumerable.Range(0, reader.ReadInt32())
            .Select(_ => (Name: Path.GetFileName(reader.ReadString()), Offset: reader.ReadInt32(), Size: reader.ReadInt32()))
            .ToList();

        foreach (var file in Wanted.Select(name => index.Single(entry => entry.Name == name)))
        {
            reader.BaseStream.Position = dataStart + file.Offset;
            build.Write($"fonts/{file.Name}", reader.ReadBytes(file.Size));
        }
    }
}
