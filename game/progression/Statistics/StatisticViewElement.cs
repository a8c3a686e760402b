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
    /// A time in its two largest units, each named: a clock reading such as "0:06" with a unit after it could be
    /// minutes or seconds.
    /// </summary>
    public static (string Key, int[] Figures) FormatTime(int seconds) => TimeSpan.FromSeconds(Math.Max(seconds, 0)) switch
    {
        { TotalHours: >= 1 } time => ("Statistics.Time.Hours", [(int)time.TotalHours, time.Minutes]),
        { TotalMinutes: >= 1 } time => ("Statistics.Time.Minutes", [time.Minutes, time.Seconds]),
        var time => ("Statistics.Time.Seconds", [time.Seconds]),
    };

    public void SetValue(int value)
    {
        if (Type is not (GameStatisticType.AverageLevelTime or GameStatisticType.TotalPlayTime))
        {
            valueText.Text = $"{value}";
            return;
        }

        var (key, figures) = FormatTime(value);
        valueText.Localize(key, [.. figures.Cast<object?>()]);
    }
}
