namespace Velquor.Game.Services;

/// <summary>A row of the cheat panel: the number of a level in one map, counted from 1, and a button that goes there.</summary>
internal sealed class LevelJumpRow : Row
{
    private readonly TextField input = new();
    private readonly Label total = Kit.Small().Left().Sized(110);
    private readonly ILogger logger;
    private int count;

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
        get;
        set => input.Text = (field = Math.Clamp(value, 1, Math.Max(count, 1))).ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>A map without levels has no row.</summary>
    public void Show(int? levelCount, int number = 1)
    {
        count = levelCount ?? 0;
        (Active, Number, total.Text) = (count > 0, number, string.Create(CultureInfo.InvariantCulture, $"/ {count}"));
    }

    private void OnNumberSelected(string text)
    {
        if (int.TryParse(text, CultureInfo.InvariantCulture, out var number))
            Number = number;
        else if (text.Length > 0)
            logger.LogError("Can't parse {Text}", text);
    }
}
