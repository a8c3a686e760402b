/*
 * Turns a category record, whose colours are text, into one with a picture and colours ready to
 * draw. The constructor hands all its work to Fill, which copies the texts and reads each colour
 * through ParseColor and Channel. A colour that cannot be read becomes white instead of failing
 * the category. LevelProvider builds these on first request and keeps them by id.
 */
namespace Velquor.Game.Content;

/// <summary>A category with its picture and colours.</summary>
public sealed class VelquorCategory
{
    public VelquorCategory(CategoryDto categoryDto, Picture? icon, ILogger? logger = null) => Fill(categoryDto, icon, logger);

    public string Id { get; set; } = "";
    public string Name { get; set; } = "";
    public string Placeholder { get; set; } = "";
    public string Emoji { get; set; } = "";
    public Picture? Icon { get; set; }
    public Color BackgroundColor { get; set; }
    public Color KeysBackgroundColor { get; set; }
    public Color KeysColor { get; set; }

    /// <summary>Stands in for a category that a level names and the categories file lacks: no name, black on white.</summary>
    public static VelquorCategory Unknown(string id) => new(new CategoryDto { Id = id }, null) { KeysColor = Color.Black };

    /// <summary>Reads "red, green, blue"; further parts are ignored.</summary>
    public static Color? ParseColor(string? text) =>
        text?.Replace(" ", "").Split(',').Select(Channel).ToArray() is [{ } red, { } green, { } blue, ..]
            ? Color.FromBytes(red, green, blue)
            : null;

    public void Fill(CategoryDto categoryDto, Picture? icon, ILogger? logger = null)
    {
        (Id, Name, Placeholder, Emoji, Icon) = (categoryDto.Id, categoryDto.Name, categoryDto.Placeholder, categoryDto.Emoji, icon);
        // Name must be set before this point, as Fallback puts it in the log. Without a logger the
        // fallback is silent, which is how Unknown passes three empty colours.
        BackgroundColor = ParseColor(categoryDto.BackgroundColor) ?? Fallback("background");
        KeysBackgroundColor = ParseColor(categoryDto.KeysBackgroundColor) ?? Fallback("keys background");
        KeysColor = ParseColor(categoryDto.KeysColor) ?? Fallback("keys");

        Color Fallback(string part)
        {
            logger?.LogError("Incorrect {Part} color string for '{Name}' category. Default set.", part, Name);
            return Color.White;
        }
    }

    /// <summary>
    /// Numbers out of range are clamped: "300" gives 255 and "-5" gives 0. Text that is no int
    /// gives null, and a null among the first three parts rejects the whole colour.
    /// </summary>
    private static byte? Channel(string text) =>
        int.TryParse(text, CultureInfo.InvariantCulture, out var value) ? byte.CreateSaturating(value) : null;
}
