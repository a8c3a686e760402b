namespace Velquor.Game.Foundation;

/// <summary>Keeps free instances under a root and reuses the one returned last. It owns its source, not its instances.</summary>
public sealed class ComponentPool<TComponent> : IPool<TComponent>, IDisposable
    where TComponent : Behaviour, IPoolReady
{
    private readonly Stack<TComponent> objects;
    private readonly IPoolObjectSource<TComponent> objectSource;
    private readonly Node? root;
    private readonly Action<TComponent>? prewarmAction;
    private int instanceNumber = 1;
    private bool isDisposed;

    /// <param name="prewarmAction">Runs on every new instance, not only on the first <paramref name="initSize"/>.</param>
    public ComponentPool(
        IPoolObjectSource<TComponent> objectSource, Node? root = null, int initSize = 0, Action<TComponent>? prewarmAction = null)
    {
        objects = new Stack<TComponent>(Math.Max(initSize, 1));
        this.objectSource = objectSource;
        this.root = root;
        this.prewarmAction = prewarmAction;
        if (objectSource.IsReady)
        {
            Init(initSize);
        }
        else
        {
            objectSource.OnReady += () => Init(initSize);
        }
    }

    public event Action<IPool<TComponent>>? OnReady;

    public bool IsReady => objectSource.IsReady;

    public TComponent? GetObject()
    {
        if (!IsReady)
        {
            return null;
        }

        var instance = objects.TryPop(out var free) ? free : CreateObjectInstance();
        instance?.OnSpawned();
        return instance;
    }

    public void GetObjectAsync(Action<TComponent> onObjectAvailable)
    {
        if (!IsReady)
        {
            OnReady += _ => GetObjectAsync(onObjectAvailable);
        }
        else if (GetObject() is { } instance)
        {
            onObjectAvailable(instance);
        }
    }

    public void Dispose()
    {
        if (!isDisposed)
        {
            isDisposed = true;
            objectSource.Dispose();
        }
    }

    private void Init(int initSize)
    {
        // All are taken before any is returned, or the first would be handed out every time.
        var prewarmed = Enumerable.Range(0, Math.Max(initSize, 0)).Select(_ => GetObject()).ToList();
        prewarmed.ForEach(instance => instance?.ReturnToPool());
        OnReady?.Invoke(this);
        OnReady = null;
    }

    private TComponent? CreateObjectInstance()
    {
        if (objectSource.GetNewInstance(null, null, root) is not { } instance)
        {
            return null;
        }

        instance.OwnNode().Name += $"_{instanceNumber++}";
        instance.ReturnToPoolSignal += _ => Return(instance);
        prewarmAction?.Invoke(instance);
        return instance;
    }

    private void Return(TComponent instance)
    {
        // Returned twice, it would be handed to two users at once.
        if (!objects.Contains(instance))
        {
            instance.SetParent(root);
            instance.OnDespawned();
            objects.Push(instance);
        }
    }
}
