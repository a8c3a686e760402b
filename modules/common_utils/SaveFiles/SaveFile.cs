using MessagePack;
using MessagePack.Formatters;
using MessagePack.Resolvers;

namespace Velquor.Modules.Common;

/// <summary>Where binary saves live and how they are written. A file never chooses the type that is built from it.</summary>
/// <remarks>
/// A saved type is marked <c>[MessagePackObject(keyAsPropertyName: true)]</c>, so that its reader and writer are written at
/// build time into its assembly's resolver, and the file is a map of property names. An assembly with saved types hands
/// its resolver to <see cref="Learn"/> as it is loaded.
/// </remarks>
public static class SaveFile
{
    private static readonly Resolvers Known = new();

    private static readonly MessagePackSerializerOptions Options = new MessagePackSerializerOptions(Known).WithSecurity(MessagePackSecurity.UntrustedData);

    /// <summary>Adds an assembly's resolver, the one that its build writes, to those that saves are read and written with.</summary>
    public static void Learn(IFormatterResolver resolver) => Known.Add(resolver);

    public static string PathOf(Application application, string name, bool builtIn = false) =>
        builtIn ? BuiltInFiles.PathOf($"Resources/{name}.bytes") : Path.Combine(application.PersistentDataPath, name + ".dat");

    public static void Write<T>(string path, T data) => AtomicFile.WriteAllBytes(path, MessagePackSerializer.Serialize(data, Options));

    /// <summary>More than any save of the game needs; a larger file is damaged.</summary>
    public const int MostBytes = 8 << 20;

    public static T Read<T>(string path) => MessagePackSerializer.Deserialize<T>(BoundedFile.ReadAllBytes(path, MostBytes), Options);

    /// <summary>The resolvers learnt so far, asked in turn, then the built-in formatters of plain values, collections and untyped maps.</summary>
    private sealed class Resolvers : IFormatterResolver
    {
        private readonly Lock gate = new();
        private IFormatterResolver[] all = [BuiltinResolver.Instance, PrimitiveObjectResolver.Instance];

        public void Add(IFormatterResolver resolver)
        {
            lock (gate)
                all = [resolver, .. all];
        }

        public IMessagePackFormatter<T>? GetFormatter<T>()
        {
            foreach (var resolver in Volatile.Read(ref all))
            {
                if (resolver.GetFormatter<T>() is { } formatter)
                    return formatter;
            }

            return null;
        }
    }
}
