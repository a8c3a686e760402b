namespace Velquor.Game.Daily;

/// <summary>The chests of a month's milestones, in the order in which they are reached: wooden, silver, gold and final.</summary>
internal static class Chests
{
    public const int Wooden = 0;
    public const int Final = 3;

    private static readonly string[] Kinds = ["items/chest_bronze", "items/chest_blue", "items/chest_gold", "items/chest_purple"];

    public static int Count => Kinds.Length;

    public static Picture Claimed => Picture.Named("items/chest_grey_open");

    public static Picture Closed(int kind) => Picture.Named(Kinds[kind]);

    public static Picture Open(int kind) => Picture.Named($"{Kinds[kind]}_open");
}
