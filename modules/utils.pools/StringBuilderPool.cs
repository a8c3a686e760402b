using System.Text;

namespace Velquor.Modules.Common;

/// <summary>Reusable string builders, safe on any thread. Never touch one after returning it.</summary>
public static class StringBuilderPool
{
    private const int StringBuilderCapacity = 256;
    private const int PreInitStringBuilderCount = 5;

    private static readonly ConcurrentPool<StringBuilder> Pool = new(() => new(StringBuilderCapacity), PreInitStringBuilderCount);

    public static StringBuilder Get() => Pool.Get();

    public static void Return(StringBuilder stringBuilder)
    {
        ArgumentNullException.ThrowIfNull(stringBuilder);
        stringBuilder.Clear();
        Pool.Return(stringBuilder);
    }
}
