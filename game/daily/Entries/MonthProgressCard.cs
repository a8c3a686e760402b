namespace Velquor.Game.Daily;

/// <summary>The blue card that shows today's date and how much of the month is done.</summary>
internal sealed class MonthProgressCard : KitButton
{
    private readonly Label dateText;
    private readonly Label progressText = Kit.Text(Theme.Caption, DailyKit.OnDailyMuted);

    /// <param name="lip">None where a green button beside it is the way on, so that the card does not read as a second one.</param>
    public MonthProgressCard(float lip = Theme.ButtonLip)
        : base(Theme.Daily, Theme.CardRadius, lip)
    {
        var page = DailyKit.CalendarPage(136, out dateText);
        Face.Gap(28).Padded(Theme.WideGap, 32);
        Face.Add(DailyKit.BannerRow(page, DailyKit.OnDaily, progressText, Kit.Picture("items/chest_gold", 116)));
    }

    public void Show(DateTime today, int completedDays)
    {
        dateText.Text = $"{today.Day}";
        progressText.Localize("dc_banner_progress", $"{completedDays}/{today.LengthOfMonth()}");
    }
}
