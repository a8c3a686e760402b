namespace Velquor.Engine;

/// <summary>
/// A list as it stood when a pass over it began, for passes whose calls add to it or take from it. The copy is taken anew
/// into the same storage in every frame, and emptied when the pass ends, so that it keeps nothing alive until the next one.
/// </summary>
internal sealed class FrameCopy<T>
{
    private readonly List<T> items = [];

    /// <summary>Only for one pass at a time: a second would take the first one's copy from under it.</summary>
    public Pass Of(List<T> source)
    {
        items.Clear();
        items.AddRange(source);
        return new Pass(items);
    }

    public struct Pass(List<T> items) : IDisposable
    {
        private int index = -1;

        public readonly T Current => items[index];

        public readonly Pass GetEnumerator() => this;

        public bool MoveNext() => ++index < items.Count;

        public readonly void Dispose() => items.Clear();
    }
}
