/*
 * Keeps one reference at a time: a second Attach replaces the first, and disposing either handle
 * clears it without disposing the object.
 */
namespace Velquor.Modules.Common;

/// <summary>Holds an object that somebody else owns.</summary>
public sealed class InstanceContainer<TObj> : IInstanceContainer<TObj>
    where TObj : class
{
    public TObj? Instance { get; private set; }

    public IDisposable Attach(TObj obj)
    {
        Instance = obj;
        return new ActionDisposable(Dispose);
    }

    public void Dispose() => Instance = null;
}
