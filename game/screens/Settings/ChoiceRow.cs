namespace Velquor.Game.Screens;

/// <summary>One of several choices in a list: washed green and ticked while it is the chosen one.</summary>
public sealed class ChoiceRow : Toggle
{
    private readonly Overlay tick = Kit.Disc(Theme.Action, 64, Kit.Icon(Icon.Check, 40, Theme.Card)).Hidden();

    public ChoiceRow(ToggleGroup group, params IEnumerable<Node?> content)
    {
        Group = group;
        this.Sized(height: 140).Filled(Color.Clear, Theme.CardRadius - 12);
        Add(Kit.Row([.. content, tick]).Gap(28).Padded(Theme.Gap, 0));
    }

    protected override void OnStateChanged()
    {
        tick.Active = IsOn;
        Color = IsOn ? Theme.Wash(Theme.Action) : IsHovered ? Theme.Paper : Color.Clear;
    }
}
