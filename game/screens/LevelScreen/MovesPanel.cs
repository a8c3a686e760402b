/*
 * Shows the remaining moves in a padded panel whose ground and text colours are swapped together
 * as one pair.
 */
namespace Velquor.Game.Screens;

/// <summary>The moves that are left; red once there are none.</summary>
public sealed class MovesPanel : Row
{
    private static readonly (Color Ground, Color Text) Normal = (Color.Rgb(0xE4E4E4), Color.Black);
    private static readonly (Color Ground, Color Text) Spent = (Color.Rgb(0xFFA3A3), Color.Rgb(0xFF3131));

    private readonly Label count;

    public MovesPanel()
    {
        this.Padded(36, 18).Filled(Normal.Ground, Round);
        count = Add(Kit.Body().Bold().OneLine());
    }

    /// <summary>
    /// One move left still takes the Normal pair; zero or less takes Spent.
    /// </summary>
    public void Show(int moves)
    {
        count.Localize("Level.Moves", moves);
        (Color, count.Color) = moves > 0 ? Normal : Spent;
    }
}
