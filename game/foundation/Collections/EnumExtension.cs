namespace Velquor.Game.Foundation;

/// <summary>Reads an enumeration member from its name in any letter case.</summary>
public static class EnumExtension
{
    public static T ToEnum<T>(this string value)
        where T : struct, Enum => Enum.Parse<T>(value, ignoreCase: true);
}
