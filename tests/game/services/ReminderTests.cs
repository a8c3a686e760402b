/*
 * Tests how reminders are planned: the hours at which the player is active, the moment each
 * configured entry falls due, and the texts it carries. Rig builds a game context whose push list
 * comes from the given entries, and Schedule asks the payload factory for the plan with a given
 * list of active hours. Setting rig.Task supplies the level from which the hints take their words.
 * The last test passes such a payload to the notification provider itself.
 */
using System.Text.Json;

namespace Velquor.Game.Tests;

[Trait("Speed", "Fast")]
public sealed class ReminderTests
{
    /// <summary>
    /// Seconds in a day; the delays in the push list are given in seconds.
    /// </summary>
    private const int Day = 86_400;

    [Fact]
    public void Active_hours_sink_to_the_earliest_start_and_restart_with_new_intervals()
    {
        TimeInterval[] intervals = [new() { From = 8, To = 12 }, new() { From = 17, To = 21 }];
        var activity = new LocalNotificationsData();

        // Hour 10 falls into the first interval; the second has seen no activity yet and stands at
        // its last hour, 21.
        activity.RecordActivity(intervals, 10);
        Assert.Equal([10, 21], activity.UserActivityTimes);

        // 18 lowers the second value from 21 and 9 lowers the first from 10; 11 is later than 9
        // and 3 lies in neither interval, so they change nothing.
        Array.ForEach([18, 9, 11, 3], hour => activity.RecordActivity(intervals, hour));
        Assert.Equal([9, 18], activity.UserActivityTimes);

        // With one interval instead of two the old hours are dropped. 23 lies outside it, so its
        // last hour, 12, remains.
        activity.RecordActivity(intervals[..1], 23);
        Assert.Equal([12], activity.UserActivityTimes);
    }

    /// <summary>
    /// An hour equal to the present one is not later, so at 18 the next time is 9 on the following
    /// day. The list is not sorted: at 7 the order 18, 9 gives 18, although 9 would come sooner. An
    /// entry that is no hour of the day, such as int.MaxValue, is passed over.
    /// </summary>
    [Theory]
    [InlineData(9, 18, 23, 11, 9)]
    [InlineData(9, 18, 18, 11, 9)]
    [InlineData(18, 9, 7, 10, 18)]
    [InlineData(int.MaxValue, 18, 7, 10, 18)]
    public void A_time_snaps_to_the_first_later_hour_in_list_order(int first, int second, int now, int day, int hour) => Assert.Equal(
        new DateTime(2027, 3, day, hour, 0, 0),
        new LocalNotificationsData { UserActivityTimes = [first, second] }.NextActiveTime(new DateTime(2027, 3, 10, now, 0, 0)));

    [Fact]
    public void Delays_add_up_and_hints_alternate()
    {
        using var rig = Rig(("General", Day), ("Hint", 2 * Day), ("Gift", 3 * Day), ("Hint", 0), ("Special_comeback", 0));
        rig.Task = AnalyticsRig.Level("IN 1984, OWLS SAW", "ELEPHANT");

        var schedule = Schedule(rig, 9, 18);

        // Each delay counts from the reminder before it, then moves on to the next active hour.
        // From the 11th at 18, two days lead to the 13th at 18, and the first later hour is 9 on
        // the 14th; three more days lead to the 17th at 9, hence 18 that day. A delay of 0 still
        // moves on by one active hour.
        Assert.Equal(
            [(1, "General", 11, 18), (2, "Hint2", 14, 9), (3, "Gift", 17, 18), (4, "Hint1", 18, 9), (5, "Special_comeback", 18, 18)],
            schedule.Select(each => (each.ID, each.CategoryIdentifier, each.TriggerTime.Day, each.TriggerTime.Hour)));
        Assert.EndsWith(" 'OWLS'", schedule[1].Title);
        Assert.EndsWith(" Owls 🧩", schedule[1].Body);
        Assert.EndsWith(" \"ELEPH_ _ _\"", schedule[3].Title);
        Assert.Equal("The clue: A definition", schedule[3].Body);
    }

    [Fact]
    public void A_delay_below_zero_schedules_no_reminder_in_the_past_nor_before_the_one_it_follows()
    {
        using var rig = Rig(("General", Day), ("Gift", -3 * Day), ("General", -Day));

        // Three days back from the 11th at 18 would be the 8th, so the count starts at the
        // previous reminder instead and gives the 12th at 9, then the 12th at 18.
        Assert.Equal([(11, 18), (12, 9), (12, 18)], Schedule(rig, 9, 18).Select(each => (each.TriggerTime.Day, each.TriggerTime.Hour)));
    }

    /// <summary>
    /// The second case also has narrow no-break spaces between the marks and the word, which must
    /// go as well.
    /// </summary>
    [Theory]
    [InlineData("“OWLS” SEE")]
    [InlineData("«\u202FOWLS\u202F» SEE")]
    public void A_word_of_the_quote_is_told_without_its_quotation_marks(string quote)
    {
        using var rig = Rig(("Hint", Day));
        rig.Task = AnalyticsRig.Level(quote, "ELEPHANT");

        Assert.EndsWith(" 'OWLS'", Schedule(rig, 9)[0].Title);
    }

    [Fact]
    public void General_texts_are_all_used_before_one_repeats_across_schedules()
    {
        using var rig = Rig(("General", Day));
        var texts = rig.Get<StaticLocalNotificationsConfigProvider>().GetConfigInstance().GeneralPushes.Count;
        List<string> Draw() => [.. Enumerable.Range(0, texts).Select(_ => Schedule(rig, 9)[0].Title)];

        var first = Draw();
        var second = Draw();

        Assert.True(texts > 1, "the shipped texts leave nothing to repeat");
        Assert.Equal(texts, first.Distinct().Count());
        // Both rounds are sorted before they are compared, as the order may differ; what matters
        // is that each uses the full set once.
        Assert.Equal(first.Order(StringComparer.Ordinal), second.Order(StringComparer.Ordinal));
    }

    [Fact]
    public void Entries_that_cannot_be_built_are_skipped_and_logged_and_leave_no_gap_in_the_ids()
    {
        // Without a level just the gift can be built, and it gets id 1 although it stands last.
        using var rig = Rig(("Special", 0), ("Special_unknown", 0), ("Hint", 0), ("Hint", 0), ("Gift", 0));
        Assert.Equal([1], Schedule(rig, 9).Select(each => each.ID));

        rig.Task = AnalyticsRig.Level("I AM", "A");
        Assert.Equal([1], Schedule(rig, 9).Select(each => each.ID));
        Assert.Empty(Schedule(rig));
        // The first two schedules skip four entries each, and the one without active hours logs a
        // single warning: 4 + 4 + 1 = 9.
        Assert.Equal(9, rig.Host.Log.Lines.Count(line => line.Level == LogLevel.Warning));
    }

    [Fact]
    public void Every_text_that_the_shipped_schedule_can_draw_exists()
    {
        using var rig = new AnalyticsRig { Task = AnalyticsRig.Level("OWLS SEE", "SLOW") };
        rig.Get<ILocalizationService>().ForceChangeLocale(LocaleCode.RU);

        // Repeated many times so that texts which a single schedule leaves out get their turn.
        var schedules = Enumerable.Range(0, 200).Select(_ => Schedule(rig, 9)).ToList();

        Assert.All(schedules, schedule => Assert.NotEmpty(schedule));
        Assert.DoesNotContain(rig.Host.Log.Lines, line => line.Level >= LogLevel.Warning);
    }

    [Fact]
    public void Nothing_is_scheduled_before_the_permission_is_granted()
    {
        using var rig = Rig(("Gift", Day));
        var notifications = rig.Get<NotificationProvider>();
        var gift = Schedule(rig, 9)[0];

        // Sent before Initialize and marked with id 99, so that it could be told apart in the
        // record if it got through.
        notifications.SendNotification(gift with { ID = 99 });
        rig.Host.Await(notifications.Initialize(default));
        notifications.SendNotification(gift);

        var sent = Assert.Single(rig.Calls("Notifications", "Send"));
        Assert.Equal("1 Main Gift", $"{sent["id"]} {sent["channelId"]} {sent["notification"]!["group"]}");
    }

    private static AnalyticsRig Rig(params (string Type, int Delay)[] entries)
    {
        // The names of these anonymous members become the keys of the JSON, so they must match the
        // config's own spelling.
        var pushList = entries.Select(entry => new { pushType = entry.Type, pushTimeOut = entry.Delay });
        var rig = new AnalyticsRig(JsonSerializer.Serialize(new { localNotificationsConfig = new { pushList } }));
        rig.Get<ILocalizationService>().ForceChangeLocale(LocaleCode.EN);
        return rig;
    }

    private static List<NotificationPayload> Schedule(AnalyticsRig rig, params int[] hours) =>
        rig.Get<NotificationPayloadFactory>().GetPushNotifications(new LocalNotificationsData { UserActivityTimes = [.. hours] });
}
