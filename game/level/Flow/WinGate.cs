namespace Velquor.Game.Level;

/// <summary>
/// Shuts the level once its win has begun. From the last letter's motion to the win screen, nothing may pause the level,
/// restart it, leave it or spend on it: the level is won already, and its motions only tell the player so.
/// </summary>
public sealed class WinGate(LevelMessenger level, Lazy<UIManager> ui)
{
    private readonly List<Node> stillTaking = [];

    public bool HasWinBegun { get; private set; }

    /// <summary>A control that the win's own motions offer, as the skip of its closing sweep, keeps taking clicks.</summary>
    public void KeepTaking(Node control) => stillTaking.Add(control);

    /// <summary>Once: the board and the head stop taking clicks and keys, and the level's popups hear it.</summary>
    public void BeginWin()
    {
        if (HasWinBegun)
            return;

        HasWinBegun = true;
        // Not hidden: the board is still to be seen while the win's first motions play over it.
        if (ui.Value.FindUIElement("LevelCanvas")?.Node is { } canvas)
            ShutAllBut(canvas);
        level.RaiseEvent<WinBegunEvent>();
    }

    // Everything under the node is shut but the kept controls, whose ancestors stay open for them.
    private void ShutAllBut(Node node)
    {
        if (stillTaking.Contains(node))
            return;
        if (!stillTaking.Any(control => control.IsWithin(node)))
        {
            node.Interactable = false;
            return;
        }

        foreach (var child in node.Children)
            ShutAllBut(child);
    }
}
