namespace Velquor.Game.Foundation;

/// <summary>A stored value that, unlike <see cref="PrefsData{T}"/>, is read when it is made and written before it notifies.</summary>
public abstract class EagerPrefs<T>(T stored, Action<T> write)
{
    public event Action<T>? OnValueChanged;

    public T Value
    {
        get;
        set
        {
            if (!Same(field, value))
            {
                field = value;
                write(value);
                OnValueChanged?.Invoke(value);
            }
        }
    } = stored;

    // Numbers by their own equality, which no NaN meets.
    private static bool Same(T held, T value) => (held, value) switch
    {
        (float a, float b) => a == b,
        (double a, double b) => a == b,
        _ => EqualityComparer<T>.Default.Equals(held, value),
    };
}
