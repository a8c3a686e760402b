namespace Velquor.Engine;

// Every node is also a group: its alpha, its switches and its order hold for everything under it.
public partial class Node
{
    /// <summary>Changes only what is drawn: the pointer is stopped by a transparent node as by an opaque one.</summary>
    public float Alpha
    {
        get;
        set
        {
            if (field == value)
                return;

            field = value;
            LookVersion++;
            if (IsActiveInHierarchy)
                Scene!.RequestRefade(this);
        }
    } = 1;

    /// <summary>Off, no widget under this node reacts, though each still stops the pointer.</summary>
    public bool Interactable
    {
        get;
        set
        {
            if (field == value)
                return;

            field = value;
            OnInteractableChanged();
        }
    } = true;

    /// <summary>Off, the pointer passes through the whole subtree.</summary>
    public bool BlocksHits { get; set => SetLook(ref field, value); } = true;

    /// <summary>Whether this node's own rectangle stops the pointer, however transparent it is.</summary>
    public bool IsHitTarget { get; set => SetLook(ref field, value); }

    /// <summary>Clips the subtree, for the eye and the pointer, to this node's rectangle.</summary>
    public bool IsMask { get; set => SetLook(ref field, value); }

    /// <summary>
    /// Makes the subtree a sub-canvas that is drawn and hit in this order across the whole
    /// scene; see <see cref="Layers"/>.
    /// </summary>
    public int? SortingOrder
    {
        get;
        set
        {
            if (field != value)
                Scene?.RedrawAll();
            field = value;
        }
    }

    /// <summary>The physical keys that stand for a tap on this node.</summary>
    public Predicate<KeyStroke>? Hotkey { get; set; }

    /// <summary>For something that lies over on-screen keys and hands taps on to them: a physical key's tap may land on it.</summary>
    public bool RelaysKeys { get; set; }

    public bool IsInteractableInHierarchy => Interactable && Parent?.IsInteractableInHierarchy != false;

    internal int LookVersion { get; private set; }

    /// <summary>Says that the node's picture has changed.</summary>
    public void Redraw()
    {
        LookVersion++;
        if (IsActiveInHierarchy)
            Scene!.RequestRedraw();
    }

    protected virtual void OnInteractableChanged()
    {
    }

    protected void SetLook<T>(ref T storage, T value)
    {
        if (EqualityComparer<T>.Default.Equals(storage, value))
            return;

        storage = value;
        Redraw();
    }
}
