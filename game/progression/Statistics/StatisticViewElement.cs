namespace Velquor.Game.Progression;

/// <summary>One figure of the statistics, with its picture and its name.</summary>
public sealed class StatisticViewElement : Row
{
    private readonly Label valueText = Kit.Body().Bold().OneLine();

    public StatisticViewElement(GameStatisticType type, string picture)
    {
        (Type, Spacing) = (type, Theme.Gap);
        Add([Kit.Picture(picture, 68), Kit.Body($"Statistics.{type}").Left().Grow(),
            valueText]);
    }

    public GameStatisticType Type { get; }

    /// <summary>The figure as shown.</summary>
    public string Figure => valueText.Text;

    /// <summary>
    /// A time as a clock reads it, hours only when there are any: the figure needs no unit after it, which would
    /// leave "0:06" reading as minutes or seconds.
    /// </summary>
    public static string FormatTime(int seconds) => TimeSpan.FromSeconds(Math.Max(seconds, 0)) switch
    {
        { TotalHours: >= 1 } time => $"{(int)time.TotalHours}:{time.Minutes:00}:{time.Seconds:00}",
        var time => $"{(int)time.TotalMinutes}:{time.Seconds:00}",
    };

    public void SetValue(int value)
    {
        var isTime = Type is GameStatisticType.AverageLevelTime or GameStatisticType.TotalPlayTime;
        valueText.Text = isTime ? FormatTime(value) : $"{value}";
    }
}
