using MessagePack;
using MessagePack.Resolvers;

namespace Velquor.Modules.Common;

/// <summary>Where binary saves live and how they are written. A file never chooses the type that is built from it.</summary>
/// <remarks>
/// The game runs without code generation, so a saved type is marked <c>[MessagePackObject(keyAsPropertyName: true)]</c>
/// and its reader is written at build time; the file is the same map of property names.
/// </remarks>
public static class SaveFile
{
    private static readonly MessagePackSerializerOptions Options =
        ContractlessStandardResolver.Options.WithSecurity(MessagePackSecurity.UntrustedData);

    public static string PathOf(Application application, string name, bool builtIn = false) =>
        builtIn ? BuiltInFiles.PathOf($"Resources/{name}.bytes") : Path.Combine(application.PersistentDataPath, name + ".dat");

    public static void Write<T>(string path, T data) => AtomicFile.WriteAllBytes(path, MessagePackSerializer.Serialize(data, Options));

    /// <summary>More than any save of the game needs; a larger file is damaged.</summary>
    public const int MostBytes = 8 << 20;

    public static T Read<T>(string path) => MessagePackSerializer.Deserialize<T>(BoundedFile.ReadAllBytes(path, MostBytes), Options);
}
