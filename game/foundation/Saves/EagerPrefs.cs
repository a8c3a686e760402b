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
            if (!EqualityComparer<T>.Default.Equals(field, value))
            {
                field = value;
                write(value);
                OnValueChanged?.Invoke(value);
            }
        }
    } = stored;
}
