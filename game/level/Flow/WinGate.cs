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
            ShutAllBut(canvas, [.. canvas.Subtree.Where(node => node is IOpenDuringTheWin)]);
        level.RaiseEvent<WinBegunEvent>();
    }

    // What only hurries the win's motions, as the skip of a checking sweep, keeps taking clicks; everything beside the way
    // down to it stops.
    private static void ShutAllBut(Node canvas, IReadOnlyList<Node> kept)
    {
        if (kept.Count == 0)
        {
            canvas.Interactable = false;
            return;
        }

        var above = kept.SelectMany(node => node.Lineage.Skip(1).TakeWhile(step => step != canvas)).Append(canvas).ToHashSet();
        var way = above.Concat(kept).ToHashSet();
        foreach (var node in above.SelectMany(step => step.Children).Where(child => !way.Contains(child)))
            node.Interactable = false;
    }
}

/// <summary>A control of the level that only hurries the win's motions, and so stays open once the win has begun.</summary>
public interface IOpenDuringTheWin;
