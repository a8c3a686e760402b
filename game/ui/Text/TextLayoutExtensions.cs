namespace Velquor.Game.Ui;

/// <summary>Points of a character's box on the canvas, as seen through a node.</summary>
public static class TextLayoutExtensions
{
    public static Vector2 GetCenter(this Rect character, Node transform) => transform.LocalToWorld(character.Center);

    public static Vector2 GetTop(this Rect character, Node transform) =>
        transform.LocalToWorld(character.Center with { Y = character.Top });

    public static Vector2 GetBottom(this Rect character, Node transform) =>
        transform.LocalToWorld(character.Center with { Y = character.Bottom });
}
