using System.Text.RegularExpressions;

namespace Velquor.Game.Content;

/// <summary>Reads a clue's colour, written like <c>rgba(255, 128, 0, 1)</c>.</summary>
public static partial class RgbaParser
{
    /// <summary>Anything but exactly four runs of digits gives opaque black, so that the clue stays readable.</summary>
    public static Color ParseRgba(string? rgba) =>
        Digits().Matches(rgba ?? "").Select(Channel).ToArray() is [var red, var green, var blue, var alpha]
            ? Color.FromBytes(red, green, blue).WithAlpha(Math.Sign(alpha))
            : Color.Black;

    private static byte Channel(Match digits) =>
        byte.TryParse(digits.ValueSpan, CultureInfo.InvariantCulture, out var value) ? value : byte.MaxValue;

    [GeneratedRegex("[0-9]+")]
    private static partial Regex Digits();
}
