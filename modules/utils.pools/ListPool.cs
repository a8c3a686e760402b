namespace Velquor.Modules.Common;

/// <summary>Reusable lists, safe on any thread. Never touch one after returning it.</summary>
public static class ListPool<T>
{
    private const int ListCapacity = 20;
    private const int PreInitListCount = 5;

    private static readonly ConcurrentPool<List<T>> Pool = new(() => new(ListCapacity), PreInitListCount);

    public static List<T> Get() => Pool.Get();

    public static void Return(List<T> list)
    {
        ArgumentNullException.ThrowIfNull(list);
        list.Clear();
        Pool.Return(list);
    }
}
