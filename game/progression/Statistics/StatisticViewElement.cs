namespace Velquor.Game.Progression;

/// <summary>One figure of the statistics, with its picture and its name.</summary>
public sealed class StatisticViewElement : Row
{
    private readonly Label valueText = Kit.Body().Bold().OneLine();
    private readonly Label unitText = Kit.Caption().OneLine().Hidden();

    public StatisticViewElement(GameStatisticType type, string picture)
    {
        (Type, Spacing) = (type, Theme.Gap);
        Add([Kit.Picture(picture, 68), Kit.Body($"Statistics.{type}").Left().Grow(),
            Kit.Row(valueText, unitText).Gap(8)]);
    }

    public GameStatisticType Type { get; }

    /// <summary>The figure as shown, without its unit.</summary>
    public string Figure => valueText.Text;

    public static string FormatTime(int seconds) => TimeSpan.FromSeconds(Math.Max(seconds, 0)) switch
    {
        { TotalHours: >= 1 } time => $"{(int)time.TotalHours}:{time.Minutes:00}:{time.Seconds:00}",
        var time => $"{time.Minutes}:{time.Seconds:00}",
    };

    public void SetValue(int value)
    {
        var isTime = Type is GameStatisticType.AverageLevelTime or GameStatisticType.TotalPlayTime;
        valueText.Text = isTime ? FormatTime(value) : $"{value}";

        // "0:04" alone could be hours as well as minutes; the unit of its first figure goes after it.
        unitText.Active = isTime;
        if (isTime)
            unitText.Localize(value >= 3600 ? "Statistics.Unit.Hours" : "Statistics.Unit.Minutes");
    }
}
