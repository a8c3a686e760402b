namespace Velquor.Game.Daily;

/// <summary>Binds the services that the two daily calendars share.</summary>
public sealed class DailyChallengeInstaller : Module
{
    protected override void Load(ContainerBuilder builder)
    {
        builder.Bind<DailyDates>();
        builder.Bind<StartedDay>();
        builder.Bind<DayChange>();
    }
}
