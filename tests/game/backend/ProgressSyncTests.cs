/*
 * Checks how a device and the backend settle their differences in levels, balances and settings. A
 * typical test puts levels on the backend with HaveOnServer and on the Device directly, bends one
 * route with Interfere, runs Sync and compares both sides. Loading and applying are called apart
 * where something has to happen in between. OnServer and ServerBalances ask through the same
 * client and replace the data it has loaded, so they belong after the step under test.
 */
using Microsoft.Extensions.Logging.Abstractions;
using Velquor.Tests;

namespace Velquor.Game.Tests.Backend;

public sealed class ProgressSyncTests : IDisposable
{
    private const string Boosts = UserBackendService.BoostsChangeRoute;

    /// <summary>
    /// xUnit builds the class anew for each test case, so every case starts with a fresh rig, a new
    /// account and the balances of an install.
    /// </summary>
    private readonly SyncRig rig = new();

    private FakeDevice Device => rig.Device;

    public void Dispose() => rig.Dispose();

    [Theory]
    [InlineData("'ten'")]
    [InlineData("-5")]
    [InlineData("2147483647")]
    public void A_balance_that_the_built_in_backend_cannot_read_or_bound_leaves_the_players_own(string stored)
    {
        var folder = Directory.CreateTempSubdirectory().FullName;
        int hints;
        DateTimeOffset time;
        using (var game = Driver.StartBeforeLevel(3, new() { DataPath = folder }))
        {
            (hints, time) = (game.Hints, game.Clock.UtcNow);
            game.Host.Close();
        }

        // The first game is closed by now, so nothing else holds the database. Without pooling the
        // connection lets go of the file when disposed of, and the next game and the deletion of
        // the folder do not find it in use.
        using (var database = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={Path.Combine(folder, "local", "backend.db")};Pooling=false"))
        {
            database.Open();
            using var damage = database.CreateCommand();
            // The value goes in as raw SQL: 'ten' keeps its quotes and becomes text in a number's
            // column, while -5 and 2147483647 stay numbers.
            damage.CommandText = $"UPDATE accounts SET hints = {stored}";
            damage.ExecuteNonQuery();
        }

        // Starting at the time the first game showed keeps the passing of time out of the
        // comparison, and the wait gives the synchronisation a chance to do its damage.
        using (var game = Driver.Start(new() { DataPath = folder, StartTime = time }))
            Assert.Equal(hints, game.Wait(6).Hints);
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void A_new_account_gets_the_settings_the_levels_and_once_the_balances()
    {
        rig.Host.Preferences.SetInt("TutorialPassed", 1);
        // A change below zero is a booster spent, so both directions have to reach the backend.
        Device.Earn(checks: -1, hints: 4);

        rig.Sync();
        // The levels come only after the first synchronisation, so the second one has to upload
        // them and must not send the balances again.
        Device.Levels.Add("a");
        Device.RareLevels.Add("r");
        rig.Sync();

        Assert.Single(rig.Server.Requests, request => request.Is(Boosts));
        Assert.Equal(default, Device.Unsent);
        var server = rig.OnServer();
        Assert.Equal(Device.Balances, rig.ServerBalances());
        Assert.Equal(
            ("a", "r", "EN"),
            (server.UserProgress!.Levels!.Single(), server.UserProgress.LevelsRare!.Single(), server.UserSetting!.Locale));
    }

    /// <summary>
    /// The numbers of levels are compared, not the ids. With 2 against 1 the device uploads, and
    /// the backend adds to what it has: "x" becomes "x a b". With 1 against 2 the device's list is
    /// replaced, and at 1 against 1 both sides stay as they are.
    /// </summary>
    [Theory]
    [InlineData("a b", "x", "x a b", "a b")]
    [InlineData("a", "x y", "x y", "x y")]
    [InlineData("a", "x", "x", "a")]
    public void The_side_with_more_levels_wins(string device, string server, string serverAfter, string deviceAfter)
    {
        rig.HaveOnServer(server.Split(' '));
        Device.Levels.AddRange(device.Split(' '));

        rig.Sync();

        Assert.Equal((serverAfter, deviceAfter), (string.Join(' ', rig.OnServer().UserProgress!.Levels!), string.Join(' ', Device.Levels)));
    }

    /// <summary>
    /// Three empty ids against one level still make the device the side that is ahead, so exactly
    /// one report has to go out although it has no id to name.
    /// </summary>
    [Fact]
    public void A_device_ahead_reports_its_levels_even_when_none_of_them_has_an_id()
    {
        rig.HaveOnServer("x");
        Device.Levels.AddRange(["", "", ""]);
        int Reports() => rig.Server.Requests.Count(request => request.Is(UserBackendService.LevelCompleteRoute));
        // Putting the level on the backend may itself have used this route, so only what the
        // synchronisation adds is counted.
        var before = Reports();

        rig.Sync();

        Assert.Equal(before + 1, Reports());
    }

    /// <summary>
    /// Both lists have four entries but only two usable levels: "x" and "y". Counted raw, 4 would
    /// beat the device's 2 and replace its list; counted properly it is a tie, and the device keeps
    /// "a b".
    /// </summary>
    [Theory]
    [InlineData("""["x","x","x","y"]""")]
    [InlineData("""["x","zzz","y","c9999"]""")]
    public void Ids_that_come_again_or_name_no_level_are_not_counted_as_levels_on_the_backend(string levels)
    {
        rig.HaveOnServer("a");
        Device.Levels.AddRange(["a", "b"]);
        Device.NoLevels.UnionWith(["zzz", "c9999"]);
        rig.Interfere(UserBackendService.InitRoute, _ => ServerReply.Data($$$"""{"userProgress":{"levels":{{{levels}}}}}"""));

        rig.Sync();

        Assert.Equal("a b", string.Join(' ', Device.Levels));
    }

    /// <summary>
    /// The first list counts as 2 against 1, so it replaces the device's levels and its null is
    /// left out. The second has four entries but counts as 1, a tie in which the device keeps "a".
    /// </summary>
    [Theory]
    [InlineData("""[null,"x","y"]""", "x y")]
    [InlineData("""["","",null,"x"]""", "a")]
    public void Ids_that_are_null_or_empty_are_not_counted_as_levels_on_the_backend(string levels, string deviceAfter)
    {
        rig.HaveOnServer("a");
        Device.Levels.Add("a");
        rig.Interfere(UserBackendService.InitRoute, _ => ServerReply.Data($$$"""{"userProgress":{"levels":{{{levels}}}}}"""));

        rig.Sync();

        Assert.Equal(deviceAfter, string.Join(' ', Device.Levels));
    }

    /// <summary>
    /// The backend does hold a level here, so the summary alone decides: a count that is zero or
    /// absent makes the account new, and its progress is then not asked for.
    /// </summary>
    [Theory]
    [InlineData("""{"account":{"userId":1,"levelsComplete":0}}""", true)]
    [InlineData("""{"account":{"userId":1}}""", true)]
    [InlineData("""{"account":{"userId":1,"levelsComplete":2}}""", false)]
    public void A_single_account_whose_summary_counts_no_levels_is_new(string summary, bool isNew)
    {
        rig.HaveOnServer("a");
        rig.Interfere(UserBackendService.UserInfoRoute, _ => ServerReply.Data(summary));

        rig.Load();

        Assert.Equal(!isNew, rig.Server.Requests.Any(request => request.Is(UserBackendService.InitRoute)));
    }

    /// <summary>
    /// What is sent are changes and not totals, so the backend ends at the install balances plus 1
    /// and 20. The device has nothing unsent and takes over just that sum.
    /// </summary>
    [Fact]
    public void An_existing_account_restores_balances_language_and_font_size()
    {
        rig.HaveOnServer("a");
        rig.Host.Await(rig.Backend.TrySendSettings("DE", "2", false, true));
        rig.Host.Await(rig.Backend.TrySendBoosterInfo(1, 20, default));

        rig.Sync();

        Assert.Equal(new BoosterCounts(rig.Install.Checks + 1, rig.Install.Hints + 20), Device.Balances);
        Assert.Equal((LocaleCode.DE, 2), (rig.Get<ILocalizationService>().CurrentLocale, rig.Host.Preferences.GetInt("FontSize")));
    }

    /// <summary>
    /// In the replies with one value out of bounds, the other levels "a" and "b" would beat the
    /// device's single one. That the device still has only "a" shows that one bad value costs the
    /// whole reply, not just its own field.
    /// </summary>
    [Theory]
    [InlineData("""{"data":{}}""")]
    [InlineData("""{"data":{"userProgress":{"levels":null},"userSetting":{"locale":null,"fontSize":"big"}}}""")]
    [InlineData("""{"data":{"userProgress":{"levels":[null,"",null]}}}""")]
    [InlineData("""{"data":null}""")]
    [InlineData("")]
    [InlineData("<html>")]
    [InlineData(null)]
    [InlineData("""{"data":{"userProgress":{"boostHints":2147483647,"levels":["a","b"]}}}""")]
    [InlineData("""{"data":{"userProgress":{"boostChecks":-1,"levels":["a","b"]}}}""")]
    [InlineData("""{"data":{"userProgress":{"levels":["a","xxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxx"]}}}""")]
    [InlineData("""{"data":{"userProgress":{"levels":["a","b"]},"userSetting":{"locale":"FRFRFRFRFRFRFRFRFRFRFRFRFRFRFRFRFRFRFRFRFRFRFRFRFRFRFRFRFRFRFRFRFRFRFRFRFRFRFRFR"}}}""")]
    public void An_incomplete_unreadable_missing_or_out_of_bounds_reply_costs_the_device_nothing(string? reply)
    {
        rig.HaveOnServer("a");
        Device.Levels.Add("a");
        Device.Earn(checks: 2, hints: 3);
        var balances = Device.Balances;
        // Language and font size are set to values of their own, so that a reset to defaults would
        // show as well as a wrong value taken over.
        rig.Host.Preferences.SetString("ApplicationLanguage", "FR");
        rig.Host.Preferences.SetInt("FontSize", 1);
        // A null in the test data stands for a server that never answers, which an actual reply
        // text could not express.
        rig.Interfere(UserBackendService.InitRoute, _ => reply is null ? ServerReply.Silence : new ServerReply(200, reply));

        rig.Sync();

        Assert.Equal((balances, "a"), (Device.Balances, Device.Levels.Single()));
        Assert.Equal((LocaleCode.FR, 1), (rig.Get<ILocalizationService>().CurrentLocale, rig.Host.Preferences.GetInt("FontSize")));
        // Counts from the building of the rig, so even the silent reply may hold up login and
        // synchronisation together for little more than five seconds.
        Assert.InRange(rig.Host.Loop.Time, 0, 5.1);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void The_backend_s_levels_are_taken_only_as_many_as_the_device_can_keep(int beyondBounds, bool isTaken)
    {
        // Builds distinct ids of the greatest permitted length by padding the number on the left:
        // 7 becomes "ccc…c7". At exactly MostLevels the list is taken whole; one more and it is
        // refused whole, not cut to size.
        var ids = Enumerable.Range(0, ReplyBounds.MostLevels + beyondBounds)
            .Select(number => number.ToString(CultureInfo.InvariantCulture).PadLeft(ReplyBounds.MostIdLength, 'c')).ToList();
        rig.HaveOnServer("a");
        Device.Levels.Add("a");
        rig.Interfere(UserBackendService.InitRoute, _ => ServerReply.Data($$$"""{"userProgress":{"levels":["{{{string.Join("\",\"", ids)}}}"]}}"""));

        rig.Sync();

        Assert.Equal(isTaken ? ids : ["a"], Device.Levels);
        var folder = Directory.CreateTempSubdirectory("velquor-kept-").FullName;
        try
        {
            // The first store is closed before the second opens, so the list is read back from the
            // database file and not from memory. This ties the bounds to what the preferences can
            // really hold.
            using (var stored = new SqlitePreferences(Path.Combine(folder, "preferences.db"), NullLogger.Instance))
            {
                new StoredJson(stored, NullLogger<StoredJson>.Instance).Write(ProfileKeys.PassedLevels, Device.Levels);
                stored.Save();
            }

            using var reopened = new SqlitePreferences(Path.Combine(folder, "preferences.db"), NullLogger.Instance);
            Assert.Equal(Device.Levels, new StoredJson(reopened, NullLogger<StoredJson>.Instance).Read<List<string>>(ProfileKeys.PassedLevels));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// An attribute takes only constants, so null stands for a country one letter longer than
    /// MostSettingLength, which is built below. Such a reply makes the call fail and leaves no
    /// country behind.
    /// </summary>
    [Theory]
    [InlineData("AT", "AT")]
    [InlineData(null, null)]
    public void A_country_is_taken_only_within_bounds(string? country, string? taken)
    {
        var reply = country ?? new string('Z', ReplyBounds.MostSettingLength + 1);
        rig.Interfere("/country", _ => new ServerReply(200, $$"""{"country":"{{reply}}"}"""));

        Assert.Equal(taken is not null, rig.Host.Await(rig.Backend.TryGetCountryInfoRequest()));
        Assert.Equal(taken, rig.Backend.CountryInfo?.Country);
    }

    /// <summary>
    /// The backend still has the install balances while the device is 2 checks down and 30 hints
    /// up. Merging has to add the unsent changes to what was loaded, or the refused report would
    /// cost the player those hints.
    /// </summary>
    [Fact]
    public void Changes_that_could_not_be_reported_survive_the_merge_and_go_out_later()
    {
        rig.HaveOnServer("a");
        Device.Earn(checks: -2, hints: 30);
        var balances = Device.Balances;
        rig.Interfere(Boosts, _ => ServerReply.Refusal("ApiRateLimitException"));

        rig.Sync();
        Assert.Equal(balances, Device.Balances);
        Assert.EndsWith(" ApiRateLimitException: refused", Assert.Single(rig.Host.Log.Errors).Message);

        // Letting requests through again restores the route. Equal balances on both sides then
        // show that the kept changes were booked once and not twice.
        rig.Interfere(Boosts, answer => answer());
        rig.Sync();
        Assert.Equal((balances, balances), (Device.Balances, rig.ServerBalances()));
    }

    [Fact]
    public void A_report_accepted_after_the_wait_counts_once_and_spares_what_changed_meanwhile()
    {
        var attempts = 0;
        // The first attempt is cut off. Later ones are booked by the backend at once, because
        // answer() runs before the delay is set, but the device hears of it only 4 seconds later.
        rig.Interfere(Boosts, answer => ++attempts == 1 ? ServerReply.Reset : answer() with { DelaySeconds = 4 });
        var reporter = rig.Get<IBoosterReporter>();
        Device.Earn(checks: 0, hints: 5);

        Assert.False(rig.Host.Await(reporter.ReportAsync()));
        Device.Earn(checks: 0, hints: -1);
        Assert.False(rig.Host.Await(reporter.ReportAsync()));
        rig.Host.Run(5);
        // After the spending, 5 - 1 = 4 hints are unsent. The late acceptance takes off the 5 that
        // were reported, not whatever is unsent by then, and leaves -1 for the next report.
        Assert.Equal(new BoosterCounts(0, -1), Device.Unsent);

        Assert.True(rig.Host.Await(reporter.ReportAsync()));
        Assert.Equal(Device.Balances, rig.ServerBalances());
    }

    /// <summary>
    /// The loaded data still has the hints from before the report. Applying it as it stands would
    /// take the 5 away again, as they are no longer among the unsent changes. Sync would not show
    /// this, because it loads afresh.
    /// </summary>
    [Fact]
    public void Balances_loaded_before_a_later_report_are_not_applied()
    {
        rig.HaveOnServer("a");
        rig.Load();
        Device.Earn(checks: 0, hints: 5);
        rig.Host.Await(rig.Get<IBoosterReporter>().ReportAsync());

        rig.Host.Await(rig.Get<IProgressInitService>().ApplyProgressAsync());

        Assert.Equal(rig.Install.Hints + 5, Device.Balances.Hints);
    }

    [Fact]
    public void Nothing_is_synchronised_when_the_configuration_says_so()
    {
        rig.Configs.With("""{"migrationConfig":{"backendProgressEnable":false}}""");
        Device.Levels.Add("a");

        rig.Sync();

        // Logging in and asking for the user stay allowed. The target is passed as the message, so
        // that a failure names the request that should not have been made.
        Assert.All(rig.Server.Requests, request => Assert.True(request.Is("login/device") || request.Is("user/me"), request.Target));
    }

    [Theory]
    [InlineData(false, "", "Warning Can't load progress RemotesController.Configs.BackendProgressEnable is False|Information === Apply progress ===|Information Can't apply progress RemotesController.Configs.BackendProgressEnable is False")]
    [InlineData(true, "", "Information === Apply progress ===|Information User progress is NULL can't apply progress")]
    [InlineData(true, "a", "Information === Apply progress ===|Information User progress is NULL can't apply progress|Information Send local progress to server")]
    public void The_synchronisation_speaks_on_the_engine_console_and_tells_of_an_upload_only_when_it_makes_one(
        bool isEnabled, string levels, string expected)
    {
        rig.Configs.With($$$"""{"migrationConfig":{"backendProgressEnable":{{{(isEnabled ? "true" : "false")}}}}}""");
        // Splitting an empty text would otherwise give one empty id, which counts as a level of
        // the device and would bring on the upload that the second case must not have.
        Device.Levels.AddRange(levels.Split(' ', StringSplitOptions.RemoveEmptyEntries));
        string[] said = ["Can't load progress", "=== Apply progress", "Can't apply progress", "User progress is NULL", "Send local progress"];

        rig.Sync();

        // Only lines with these openings are compared, in the order they were written, so other
        // log output does not matter but an extra or missing one of these does.
        var lines = rig.Host.Log.Lines.Where(line => said.Any(text => line.Message.StartsWith(text, StringComparison.Ordinal))).ToList();
        Assert.All(lines, line => Assert.Equal("Engine", line.Category));
        Assert.Equal(expected, string.Join('|', lines.Select(line => $"{line.Level} {line.Message}")));
    }

    [Fact]
    public void A_late_answer_is_dropped()
    {
        var attempts = 0;
        rig.Interfere(UserBackendService.InitRoute, answer => ++attempts == 1 ? ServerReply.Silence : answer());

        Assert.False(rig.Host.Await(rig.Backend.TryLoadProgress(default)));
        rig.Host.Run(30);

        // The client tried again by itself and this time was answered, yet after the call had
        // already returned false. Nobody waits for that answer any more, so it must not turn up as
        // loaded data.
        Assert.Equal(2, attempts);
        Assert.Null(rig.Backend.UserData);
    }
}
