namespace Velquor.Modules.Common;

/// <summary>A holder through which code built by the container reaches an object that only exists later.</summary>
public interface IInstanceContainer<TObj> : IDisposable
    where TObj : class
{
    /// <summary>The attached object, or null.</summary>
    TObj? Instance { get; }

    /// <summary>Holds the object until any handle of this container, or the container itself, is disposed.</summary>
    IDisposable Attach(TObj obj);
}
