/*
 * Flips on a click, or, inside a ToggleGroup, turns on and switches the other members off. Clicks
 * and both public setters end in Set, which ignores an unchanged value. Assigning Group keeps the
 * group's Members list in step.
 */
namespace Velquor.Engine;

/// <summary>A button that is on or off.</summary>
public class Toggle : Button
{
    private bool isOn;

    public Toggle(params IEnumerable<Node?> children)
        : base(children)
    {
        Cooldown = 0;
        // In a group a click on the toggle that is on leaves it on, since the right side is then
        // true.
        Clicked += () => IsOn = !IsOn || Group is not null;
    }

    public event Action<bool>? ValueChanged;

    public bool IsOn
    {
        get => isOn;
        set => Set(value, notify: true);
    }

    public ToggleGroup? Group
    {
        get;
        set
        {
            field?.Members.Remove(this);
            field = value;
            value?.Members.Add(this);
        }
    }

    public void SetWithoutNotify(bool value) => Set(value, notify: false);

    private void Set(bool value, bool notify)
    {
        if (isOn == value)
            return;

        isOn = value;
        // The others go off before this toggle's own event. FindAll copies the list, so handlers
        // may change Members during the walk.
        if (value)
            Group?.Members.FindAll(other => other != this).ForEach(other => other.Set(false, notify));
        OnStateChanged();
        if (notify)
            ValueChanged?.Invoke(value);
    }
}

/// <summary>Toggles of which a click leaves exactly one on.</summary>
public sealed class ToggleGroup
{
    public Toggle? Selected => Members.Find(toggle => toggle.IsOn);

    internal List<Toggle> Members { get; } = [];

    public IReadOnlyList<Toggle> GetToggles() => Members;
}
