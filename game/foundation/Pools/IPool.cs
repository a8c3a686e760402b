namespace Velquor.Game.Foundation;

/// <summary>A node or component that can be reused. It goes back to its pool by raising its own signal.</summary>
public interface IPoolReady
{
    event Action<IPoolReady>? ReturnToPoolSignal;

    void OnDespawned();

    void OnSpawned();

    void ReturnToPool();

    void SetParent(Node? parent);
}

/// <summary>Hands out instances, and makes a new one only when none is free.</summary>
public interface IPool<TComponent>
    where TComponent : class
{
    /// <summary>Raised once; a handler added after that never runs.</summary>
    event Action<IPool<TComponent>>? OnReady;

    bool IsReady { get; }

    /// <summary>An instance, or null while the pool is not ready.</summary>
    TComponent? GetObject();

    /// <summary>Calls back with an instance, now or when the pool becomes ready.</summary>
    void GetObjectAsync(Action<TComponent> onObjectAvailable);
}

/// <summary>Where a pool's new instances come from.</summary>
public interface IPoolObjectSource<out TComponent> : IDisposable
    where TComponent : class
{
    event Action? OnReady;

    bool IsReady { get; }

    /// <summary>A new instance, at its parent's place unless another is given; null when the template has no such component.</summary>
    TComponent? GetNewInstance(Vector2? position, float? rotation, Node? parent);
}
