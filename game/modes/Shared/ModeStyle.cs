/*
 * Holds fixed colours, among them those of the stage bar's points and the panel's progress dots;
 * NewWordsPanel also compares a dot's colour with SolvedWord to tell whether it was already
 * marked.
 */
namespace Velquor.Game.Modes;

/// <summary>The colours of the modes' marks on the board.</summary>
public static class ModeStyle
{
    public static Color LockedDot { get; } = Color.Rgb(0xD9910B);

    public static Color UnlockedDot { get; } = Color.Rgb(0xBEBEBE);

    public static Color LockedStage { get; } = Color.Rgb(0xC8C4B2);

    public static Color OpenStage { get; } = Color.Rgb(0xCCC9BA);

    public static Color ShownStage { get; } = Color.Rgb(0x007BFF);

    public static Color CompleteStage { get; } = Color.Rgb(0x10C400);

    public static Color UnsolvedWord { get; } = Color.Rgb(0xBFD3FA);

    public static Color SolvedWord { get; } = Color.Rgb(0x13E500);
}
