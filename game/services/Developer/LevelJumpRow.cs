namespace Velquor.Game.Services;

/// <summary>A row of the cheat panel: the number of a level in one map, counted from 1, and a button that goes there.</summary>
internal sealed class LevelJumpRow : Row
{
    private readonly TextField input = new();
    private readonly Label total = Kit.Small().Left().Sized(110);
    private readonly ILogger logger;
    private int count;
    private int chosen = 1;

    public LevelJumpRow(string title, Action<int> go, ILogger logger)
    {
        (this.logger, Spacing) = (logger, Theme.Gap);
        input.Edited += OnNumberSelected;
        Add(
        [
            Kit.Body().Saying(title).Left().Grow(),
            input.Sized(180, DeveloperKit.ControlHeight).Named($"{title}.Number"),
            total,
            DeveloperKit.Button("Go", () => go(Number)).Named($"{title}.Go"),
        ]);
    }

    private int Number
    {
        get => chosen;
        set => input.Text = (chosen = Clamped(value)).ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Shows the map's size when it is known, and the number given as it is, 0 for a level outside the map; Go takes it
    /// into the map, so that it never goes to a level that is not there.
    /// </summary>
    public void Show(int? levelCount, int? number = null)
    {
        count = levelCount ?? count;
        if (levelCount is { } known)
            total.Text = known.ToString(CultureInfo.InvariantCulture);
        if (number is not { } shown)
            return;

        input.Text = shown.ToString(CultureInfo.InvariantCulture);
        chosen = Clamped(shown);
    }

    private int Clamped(int number) => Math.Clamp(number, 1, Math.Max(count, 1));

    private void OnNumberSelected(string text)
    {
        if (int.TryParse(text, CultureInfo.InvariantCulture, out var number))
            Number = number;
        else
            logger.LogError("Can't parse {Text}", text);
    }
}
