namespace Velquor.Game.Progression;

/// <summary>One figure of the statistics, with its picture and its name.</summary>
public sealed class StatisticViewElement : Row
{
    private readonly Label valueText = Kit.Body().Bold().OneLine();

    public StatisticViewElement(GameStatisticType type, string picture)
    {
        (Type, Spacing) = (type, Theme.Gap);
        Add([Kit.Picture(picture, 68), Kit.Body($"Statistics.{type}").Left().Grow(), valueText]);
    }

    public GameStatisticType Type { get; }

    public static string FormatTime(int seconds) => TimeSpan.FromSeconds(Math.Max(seconds, 0)) switch
    {
        { TotalHours: >= 1 } time => $"{(int)time.TotalHours}:{time.Minutes:00}:{time.Seconds:00}",
        var time => $"{time.Minutes}:{time.Seconds:00}",
    };

    public void SetValue(int value) =>
        valueText.Text = Type is GameStatisticType.AverageLevelTime or GameStatisticType.TotalPlayTime ? FormatTime(value) : $"{value}";
}
