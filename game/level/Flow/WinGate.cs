using Velquor.Game.Board;

namespace Velquor.Game.Level;

/// <summary>
/// Shuts the level once its win has begun. From the last letter's motion to the win screen, nothing may pause the level,
/// restart it, leave it or spend on it: the level is won already, and its motions only tell the player so.
/// </summary>
public sealed class WinGate(LevelMessenger level, Lazy<UIManager> ui)
{
    public bool HasWinBegun { get; private set; }

    /// <summary>Once: the board and the head stop taking clicks and keys, and the level's popups hear it.</summary>
    public void BeginWin()
    {
        if (HasWinBegun)
            return;

        HasWinBegun = true;
        // Not hidden: the board is still to be seen while the win's first motions play over it.
        if (ui.Value.FindUIElement("LevelCanvas")?.Node is { } canvas)
            ShutAllBut(canvas, canvas.Find<StateBottomContainerForm>());
        level.RaiseEvent<WinBegunEvent>();
    }

    /// <summary>
    /// Everything under the canvas stops taking clicks except the sweep's skip, which only shortens the win's check
    /// over the board and so stays, as the win asks it to.
    /// </summary>
    private static void ShutAllBut(Node canvas, Node? kept)
    {
        if (kept is null || !kept.IsWithin(canvas))
        {
            canvas.Interactable = false;
            return;
        }

        for (var node = kept; node != canvas && node.Parent is { } parent; node = parent)
        {
            foreach (var sibling in parent.Children.Where(child => child != node))
                sibling.Interactable = false;
        }
    }
}
