namespace Velquor.Engine;

/// <summary>
/// Something in the scene that is called in every frame that runs while it is active.
/// It does not keep an idle loop awake.
/// </summary>
public interface IUpdatable
{
    void Update();
}

/// <summary>The life that nodes and components share: wake, enable, start, disable, destroy.</summary>
public abstract class Behaviour
{
    private CancellationTokenSource? lifetime;
    private List<IDisposable>? owned;
    private bool isAwake;
    private bool hasStarted;

    public bool IsDestroyed { get; private set; }

    /// <summary>Between <see cref="OnEnable"/> and <see cref="OnDisable"/>.</summary>
    public bool IsActiveAndEnabled { get; private set; }

    /// <summary>Cancelled when this is destroyed.</summary>
    public CancellationToken Lifetime => IsDestroyed ? new CancellationToken(canceled: true) : (lifetime ??= new()).Token;

    /// <summary>Disposes the subscription when this is destroyed.</summary>
    public T Own<T>(T subscription) where T : IDisposable
    {
        if (IsDestroyed)
            subscription.Dispose();
        else
            (owned ??= []).Add(subscription);
        return subscription;
    }

    /// <summary>Once, when first active in the scene.</summary>
    protected virtual void Awake()
    {
    }

    /// <summary>Once, before the first update after waking.</summary>
    protected virtual void Start()
    {
    }

    protected virtual void OnEnable()
    {
    }

    protected virtual void OnDisable()
    {
    }

    /// <summary>Once, and only if it has woken.</summary>
    protected virtual void OnDestroy()
    {
    }

    protected internal virtual void OnApplicationFocus(bool hasFocus)
    {
    }

    protected internal virtual void OnApplicationPause(bool isPaused)
    {
    }

    internal void Wake()
    {
        if (isAwake || IsDestroyed)
            return;

        isAwake = true;
        Awake();
    }

    internal void SetEnabled(bool isEnabled, Scene scene)
    {
        if (IsActiveAndEnabled == isEnabled)
            return;

        IsActiveAndEnabled = isEnabled;
        scene.Track(this, needsStart: !hasStarted);
        if (isEnabled)
            OnEnable();
        else
            OnDisable();
    }

    internal void StartOnce()
    {
        if (hasStarted || !IsActiveAndEnabled)
            return;

        hasStarted = true;
        Start();
    }

    internal void End()
    {
        if (IsDestroyed)
            return;

        IsDestroyed = true;
        if (isAwake)
            OnDestroy();
        lifetime?.Cancel();
        owned?.ForEach(subscription => subscription.Dispose());
        owned = null;
    }
}
