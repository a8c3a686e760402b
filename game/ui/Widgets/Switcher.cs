namespace Velquor.Game.Ui;

/// <summary>An on-off switch that reports every setting of its state, by a click or by code, changed or not.</summary>
public sealed class Switcher : Overlay
{
    private readonly KitSwitch toggle;

    public Switcher()
    {
        toggle = Add(Kit.Switch());
        toggle.ValueChanged += state => OnSwtichClicked?.Invoke(state);
    }

    public event Action<bool>? OnSwtichClicked;

    public bool IsOn => toggle.IsOn;

    public void SetState(bool state)
    {
        toggle.SetWithoutNotify(state);
        OnSwtichClicked?.Invoke(state);
    }
}
