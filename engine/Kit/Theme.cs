/*
 * Holds the shared measures, colours and text styles that the controls read, so a number changed
 * here moves the layouts built on it. The constants can feed other constants, while the static
 * properties are set once, in the order they stand in. One that builds on another, as Scrim does
 * on Ink, must therefore come after it.
 */
namespace Velquor.Engine;

/// <summary>The game's colours, type and measures: calm paper, white cards, one green action.</summary>
public static class Theme
{
    public const float Margin = 48;
    public const float Gap = 24;
    public const float WideGap = 40;
    public const float CardRadius = 40;
    public const float PopupRadius = 56;
    public const float KeyRadius = 20;
    public const float ButtonHeight = 140;
    public const float ButtonLip = 10;
    public const float CardLip = 6;
    public const float IconButtonSize = 108;
    /// <summary>
    /// A popup's title inset beside its cross builds on this: 32 + 84 + 24 - 64 = 76 on both sides.
    /// </summary>
    public const float CloseButtonSize = 84;
    public const float PopupWidth = 880;
    public const float SmallestText = 30;
    public const float FadeTime = 0.2f;
    public const float PopupTime = 0.3f;

    public static Color Paper { get; } = Color.Rgb(0xF7F4EE);

    public static Color Card { get; } = Color.White;

    public static Color Ink { get; } = Color.Rgb(0x1F2430);

    public static Color Muted { get; } = Color.Rgb(0x646B78);

    public static Color Line { get; } = Color.Rgb(0xE4E0D6);

    public static Color Action { get; } = Color.Rgb(0x15803D);

    public static Color Daily { get; } = Color.Rgb(0x2563EB);

    public static Color Rare { get; } = Color.Rgb(0x6D4AE0);

    public static Color Hard { get; } = Color.Rgb(0xE7422D);

    public static Color Gold { get; } = Color.Rgb(0xF5B31B);

    /// <summary>
    /// A popup without a shade of its own divides by this alpha to find how much of it shows under
    /// another's, so it must stay above zero: under a shade of 0.31, half shows.
    /// </summary>
    public static Color Scrim { get; } = Ink.WithAlpha(0.62f);

    public static TextStyle Display { get; } = new(84, FontWeight.Bold) { LineHeight = 1.15f };

    public static TextStyle Title { get; } = new(72, FontWeight.Bold) { LineHeight = 1.15f };

    public static TextStyle Heading { get; } = new(52, FontWeight.Bold);

    public static TextStyle ButtonText { get; } = new(54, FontWeight.Bold) { LineHeight = 1.05f };

    public static TextStyle Body { get; } = new(40) { LineHeight = 1.3f };

    public static TextStyle Caption { get; } = new(34);

    public static TextStyle Small { get; } = new(30, FontWeight.SemiBold);

    /// <summary>The pale wash of an accent colour, for the ground behind it.</summary>
    public static Color Wash(Color accent) => accent.Lighter(0.88f);
}
