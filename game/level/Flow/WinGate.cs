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
        ui.Value.FindUIElement("LevelCanvas")?.Node.Interactable = false;
        level.RaiseEvent<WinBegunEvent>();
    }
}
