namespace Velquor.Game.Ui;

/// <summary>
/// Marks a bubble that tells the player something over the screen and lets clicks through, as a toast does: it belongs
/// where nothing is to be pressed.
/// </summary>
public sealed class NoticeMark : Component;
