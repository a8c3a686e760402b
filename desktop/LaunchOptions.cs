/*
 * Turns the command line into checked options, or into a LaunchException that says what is wrong
 * with it. Parse has System.CommandLine match the arguments, deals first with errors and then with
 * help or version, and only then reads the values. The data folder is checked before ParseSize
 * looks at the window's size.
 */
using System.CommandLine;

namespace Velquor.Desktop;

/// <summary>The command line.</summary>
internal sealed record LaunchOptions(string DataPath, string? Preset, string? SettingsFile, (int Width, int Height)? Size, bool IsDeveloper)
{
    public const int SmallestSide = 200;

    private const int LargestSide = 8192;

    /// <returns>Null when the command line only asked for help or the version, which has then been printed.</returns>
    /// <exception cref="LaunchException">An option is wrong.</exception>
    public static LaunchOptions? Parse(string[] arguments)
    {
        Option<string> data = new("--data-dir") { HelpName = "DIR", Description = "Where the game keeps its progress." };
        Option<string> preset = new("--preset") { HelpName = "NAME|FILE", Description = "Another way to play." };
        Option<string> settings = new("--settings") { HelpName = "FILE", Description = "JSON laid over the shipped settings." };
        Option<string> size = new("--size") { HelpName = "WxH", Description = "The window's size." };
        Option<bool> developer = new("--developer") { Description = "The cheat panel, the debug console and development logs." };
        var parsed = new RootCommand("Velquor, a word and cipher puzzle.") { data, preset, settings, size, developer }.Parse(arguments);
        if (parsed.Errors is [var error, ..])
            throw new LaunchException(error.Message);

        // None of the options above sets an action, so one found here belongs to the library's own
        // help or version. Errors must be handled before this, as they can carry an action too.
        if (parsed.Action is not null)
        {
            parsed.Invoke();
            return null;
        }

        var dataPath = parsed.GetValue(data) ?? DataFolder.DefaultPath;
        if (string.IsNullOrWhiteSpace(dataPath))
            throw new LaunchException("--data-dir needs a folder.");
        DataFolder.Check(dataPath);

        return new(dataPath, parsed.GetValue(preset), parsed.GetValue(settings),
            ParseSize(parsed.GetValue(size)), parsed.GetValue(developer));
    }

    /// <summary>
    /// Absent text stays null, which leaves the size to the window. "800x600" gives (800, 600),
    /// while "800", "800x600x2" and "100x600" do not yield two valid sides and throw.
    /// </summary>
    private static (int, int)? ParseSize(string? text) => text?.Split('x').Select(ParseSide).ToArray() switch
    {
        null => null,
        [{ } width, { } height] => (width, height),
        _ => throw new LaunchException($"--size takes WxH, each from {SmallestSide} to {LargestSide}, not '{text}'."),
    };

    /// <summary>
    /// NumberStyles.None admits digits alone, so a sign, a space or an empty side gives null, as do
    /// overflow and a number out of range.
    /// </summary>
    private static int? ParseSide(string text) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var side) && side is >= SmallestSide and <= LargestSide
            ? side
            : null;
}
