/*
 * Checks which analytics events a start and the first hour of play send, and that the crash-report
 * id is kept. A recorder replaces the analytics service through the driver's overrides and notes
 * event names in the order they are sent. xUnit makes a new instance of the class for each case,
 * so the list is never shared.
 */
namespace Velquor.Tests.App;

public sealed class StartupReportTests
{
    private readonly Recorder sent = new();

    [Fact]
    public void Each_start_reports_its_configuration_and_then_its_login()
    {
        using var game = Driver.StartBeforeLevel(2, Recorded());
        sent.Names.Clear();

        game.CloseAndReopen().Wait(1);

        // Filtering keeps order and repeats, so a second login or a swapped pair fails.
        Assert.Equal(["config_check_name", "app_login"], sent.Names.Where(name => name is "config_check_name" or "app_login"));
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(2, 0)]
    public void An_hour_of_play_is_reported_once_and_only_on_the_first_day(int daysAway, int reports)
    {
        using var game = Driver.StartBeforeLevel(2, Recorded());
        game.CloseAndReopen(TimeSpan.FromDays(daysAway)).Resolve<StartupAnalytics>().StartZeroDayTimer();

        game.Wait(59 * 60);
        // Minute 59 is still silent and minute 61 is past the hour, so the event must fall between
        // the two waits.
        Assert.DoesNotContain("ua_playtime_more_60_min", sent.Names);

        game.Wait(2 * 60);
        Assert.Equal(reports, sent.Names.Count(name => name == "ua_playtime_more_60_min"));
    }

    [Fact]
    public void Crash_reports_keep_the_id_of_the_first_start()
    {
        using var game = Driver.Start();
        // Parse throws if the first start stored no valid id, so two missing ids cannot pass as
        // equal.
        var id = Guid.Parse(game.Host.Preferences.GetString(FirebaseInitState.UseridGuid));

        Assert.Equal(id.ToString(), game.CloseAndReopen().Host.Preferences.GetString(FirebaseInitState.UseridGuid));
    }

    private DriverOptions Recorded() => new() { Overrides = builder => builder.RegisterInstance<IAnalyticsService>(sent) };

    private sealed class Recorder : IAnalyticsService
    {
        public List<string> Names { get; } = [];

        public void SendEvent(EventParams eventParams, AnalyticsType analyticsType) => Names.Add(eventParams.EventName);

        public void SendEvent(string eventName, Dictionary<string, object>? customParams, AnalyticsType analyticsType) =>
            Names.Add(eventName);
    }
}
