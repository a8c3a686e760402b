namespace Velquor.Game.Daily;

/// <summary>Writes the local date and time in its format, in the game's language, into the label that it is attached to.</summary>
public sealed class DailyChallengeDateView(string format, DailyDates dates) : Component
{
    public const string DayOfMonth = "%d";

    public void UpdateDate() => ((Label)Node).Text = dates.Format(dates.Now, format);

    protected override void OnEnable() => UpdateDate();
}
