namespace Velquor.Game.Ui;

/// <summary>Shows one of two nodes, by the state of the toggle that it is attached to.</summary>
public sealed class ToggleObjectSelector(Node onElement, Node offElement) : Component
{
    protected override void Awake()
    {
        var toggle = (Toggle)Node;
        toggle.ValueChanged += Show;
        Show(toggle.IsOn);
    }

    private void Show(bool isOn) => (onElement.Active, offElement.Active) = (isOn, !isOn);
}
