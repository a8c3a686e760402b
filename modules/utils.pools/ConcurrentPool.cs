using System.Collections.Concurrent;

namespace Velquor.Modules.Common;

/// <summary>A lock-free stack of free objects. They are all empty, so games in one process may share it.</summary>
internal sealed class ConcurrentPool<T>(Func<T> create, int preInitCount)
{
    private readonly ConcurrentStack<T> free = new(Enumerable.Range(0, preInitCount).Select(_ => create()));

    public T Get() => free.TryPop(out var item) ? item : create();

    public void Return(T item) => free.Push(item);
}
