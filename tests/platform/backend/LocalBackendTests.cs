/*
 * Tests the local backend through a real Client: progress, settings, tokens, deletion, and what
 * happens when its SQLite file is damaged. Each test gets its own temporary folder, and the folder
 * outlives a client, so disposing the client and calling Start again acts as a restart of the game
 * on the same data. Damage uses this to edit the database between two runs. Progress and Locale
 * read the account back through api/init, and progress is compared as exact JSON, so member order
 * counts too.
 */
using Microsoft.Data.Sqlite;

namespace Velquor.Tests.Platform;

public sealed class LocalBackendTests : IDisposable
{
    /// <summary>
    /// The ids are out of alphabetical order to show that replies keep the order of completion. The
    /// rare level belongs in a list of its own.
    /// </summary>
    private const string Levels = """ "levels":[{"id":"b","isRare":false},{"id":"a","isRare":false},{"id":"r","isRare":true}] """;
    private const string German = """ "feature_difficult_levels":false,"feature_mistakes_checks":true,"font_size":"2","locale":"DE" """;
    /// <summary>
    /// What a new account gets: the 2 checks and 7 hints come from the Amounts preset below.
    /// </summary>
    private const string NewProgress = """{"boostChecks":2,"boostHints":7,"levels":[],"levelsRare":[]}""";

    private static readonly Preset Amounts =
        Preset.Parse("test", """{"configs":{"boostersConfig":{"hintsFromInstall":7,"mistakesCheckFromInstall":2}}}""");

    private readonly string folder = Directory.CreateTempSubdirectory("velquor-").FullName;
    private Client client;

    /// <summary>
    /// Field initializers run before this body, so the folder exists when the first client opens
    /// it.
    /// </summary>
    public LocalBackendTests() => client = Start();

    public void Dispose()
    {
        // The client goes first, because its open database files could block the deletion of the
        // folder.
        client.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void Progress_starts_at_the_install_amounts_and_survives_a_restart_and_a_wipe_of_the_preferences()
    {
        Assert.Equal(NewProgress, Progress());
        client.Post("api/progress/level-complete", Levels);
        // The same levels are sent twice; the reply below must list each one once.
        client.Post("api/progress/level-complete", Levels);
        client.Post("api/progress/boosts-change", """ "checks":-1,"hints":3 """);
        client.Post("api/setting/update", German);

        // Also removes the copy of the device id kept in the preferences. The account must still
        // be found after the restart, so the identity has to survive elsewhere in the folder.
        client.Host.Preferences.DeleteAll();
        client.Dispose();
        client = Start();

        // The changes are added to the install amounts: 2 - 1 = 1 check and 7 + 3 = 10 hints.
        Assert.Equal("""{"boostChecks":1,"boostHints":10,"levels":["b","a"],"levelsRare":["r"]}""", Progress());
        // Only "b" and "a" count here; the rare "r" does not.
        Assert.Equal(2, (int?)client.Post("api/user/me")["account"]!["levelsComplete"]);
        Assert.Equal("DE", Locale());
    }

    [Fact]
    public void A_deletion_makes_the_account_new_and_leaves_the_player_in_their_new_language()
    {
        client.Post("api/progress/level-complete", Levels);
        // Gives 6 checks and 0 hints, so neither amount can pass for that of a new account.
        client.Post("api/progress/boosts-change", """ "checks":4,"hints":-7 """);
        client.Post("api/setting/update", German);
        // The stored account says DE while the player now uses RU. The new account must take the
        // language from the preferences, not from the deleted row.
        client.Host.Preferences.SetString("ApplicationLanguage", "RU");

        Assert.Equal(GdprStatus.Completed, client.Finish(client.Get<ConsentCleanerService>().CleanGdprData()));

        Assert.Equal(NewProgress, Progress());
        Assert.Equal("RU", Locale());
    }

    [Fact]
    public void An_expired_token_is_renewed_on_the_way()
    {
        var before = client.Get<IUserService>().Token?.AccessToken;
        // Moves the clock by exactly the token's lifetime, which must already count as expired.
        client.Host.WallClock.Advance(LoginSessions.AccessLifetime);

        // The post succeeds without a login by the test, and both events are accepted, so the
        // renewal happened within the request.
        Assert.Equal(2, (int?)client.Post("api/event/log", """ "events":[{},{}] """)["accepted"]);
        Assert.NotEqual(before, client.Get<IUserService>().Token?.AccessToken);
    }

    [Theory]
    [InlineData("api/configuration", "configs,user,abTests,parameterGroups")]
    [InlineData("api/init", "user,userProgress,userSetting")]
    [InlineData("api/user/me", "account")]
    public void A_reply_that_start_up_reads_has_the_members_of_the_protocol(string route, string members)
    {
        // Names are joined in the order they arrive, so a missing, extra or moved member fails the
        // test.
        Assert.Equal(members, string.Join(",", client.Post(route).AsObject().Select(member => member.Key)));
    }

    /// <summary>
    /// The second case puts a digit before the timestamp after signing, so the signature no longer
    /// matches. The third renames a member and the fourth strips the opening braces, so the body
    /// cannot be understood.
    /// </summary>
    [Theory]
    [InlineData("token", "forged", "ApiJwtException")]
    [InlineData("\"ts\":\"", "\"ts\":\"1", "ApiSigException")]
    [InlineData("request_data", "other", "ApiValidationException")]
    [InlineData("{", "", "ApiValidationException")]
    public void A_forged_or_malformed_request_is_refused(string original, string forged, string code)
    {
        var user = client.Get<IUserService>();
        var body = client.Get<AuthorizedRequestBuilder>().Build(user.Describe("", new AuthorizedRequest())).RequestParams.Content;
        // For the "token" case the access token itself is replaced. The others send the user's
        // real token, so only the change to the body can cause the refusal.
        var token = original == "token" ? forged : user.Token!.AccessToken!;

        // Goes straight to the backend, because the client would build and sign a correct request.
        var reply = client.Get<LocalBackend>().Answer(new LocalRequest("/velquor/api/init", token, body.Replace(original, forged)));

        Assert.Contains($"\"code\":\"{code}\"", reply.Body);
    }

    [Fact]
    public void The_whole_configuration_is_served_with_the_preset_over_it()
    {
        var configs = client.Post("api/configuration")["configs"]!;

        Assert.Equal(7, (int?)configs["boostersConfig"]!["hintsFromInstall"]);
        // The preset sets only two members of boostersConfig. This one must still come from the
        // defaults, so the preset is merged member by member and does not replace the section.
        Assert.NotNull(configs["boostersConfig"]!["hintsPerRewarded"]);
        Assert.NotNull(configs["featureConfig"]);
    }

    [Fact]
    public void A_damaged_database_does_not_stop_the_login()
    {
        // Closes the database first, so that the file can be overwritten.
        client.Dispose();
        File.WriteAllText(Path.Combine(folder, "local", "backend.db"), "This is not a database, whatever its name says.");

        client = Start();

        // The login in Start has already passed; the unreadable file gives way to a new account
        // with the install amounts.
        Assert.Equal(NewProgress, Progress());
    }

    /// <summary>
    /// SQLite can hold a text, a fraction, a blob or a number above the 32-bit limit of 2147483647
    /// in these columns. An unreadable amount is answered as null, not as 0, and an unreadable
    /// level is dropped while the other one stays.
    /// </summary>
    [Theory]
    [InlineData("hints", "'ten'", """{"boostChecks":2,"boostHints":null,"levels":["a","b"],"levelsRare":[]}""")]
    [InlineData("checks", "2.5", """{"boostChecks":null,"boostHints":7,"levels":["a","b"],"levelsRare":[]}""")]
    [InlineData("hints", "1099511627776", """{"boostChecks":2,"boostHints":null,"levels":["a","b"],"levelsRare":[]}""")]
    [InlineData("hints", "x'00ff'", """{"boostChecks":2,"boostHints":null,"levels":["a","b"],"levelsRare":[]}""")]
    [InlineData("level", "x'00ff'", """{"boostChecks":2,"boostHints":7,"levels":["a"],"levelsRare":[]}""")]
    public void A_stored_value_that_cannot_be_read_is_left_out_of_the_reply_and_said_once(string column, string value, string progress)
    {
        client.Post("api/progress/level-complete", """ "levels":[{"id":"a","isRare":false},{"id":"b","isRare":false}] """);
        // A level case changes only the row of "b"; the other cases change the amount in the
        // accounts table.
        Damage(column == "level" ? $"UPDATE levels SET level = {value} WHERE level = 'b'" : $"UPDATE accounts SET {column} = {value}");

        Assert.Equal(progress, Progress());
        // Read twice on purpose: both replies must be the same, but the log of the restarted
        // client may mention the value only once.
        Assert.Equal(progress, Progress());
        Assert.Single(client.Host.Log.Lines, line => line.Message.Contains("cannot be read", StringComparison.Ordinal));
    }

    /// <summary>
    /// The first script rebuilds accounts with columns that allow NULL and then empties several.
    /// The second rebuilds levels without constraints: the 2 rows are inserted three times, then
    /// once more with no level, which makes 8 rows.
    /// </summary>
    [Theory]
    [InlineData("""
        CREATE TABLE copied AS SELECT * FROM accounts; DROP TABLE accounts;
        CREATE TABLE accounts(id INTEGER PRIMARY KEY, installation_hash TEXT NOT NULL UNIQUE, platform TEXT NOT NULL, version TEXT NOT NULL,
            updated_at TEXT NOT NULL, checks INTEGER, hints INTEGER, difficult_levels INTEGER, mistakes_checks INTEGER, font_size TEXT, locale TEXT);
        INSERT INTO accounts SELECT * FROM copied; DROP TABLE copied;
        UPDATE accounts SET hints = NULL, difficult_levels = NULL, font_size = NULL, locale = NULL;
        """)]
    [InlineData("""
        CREATE TABLE copied AS SELECT * FROM levels; DROP TABLE levels;
        CREATE TABLE levels(account, is_rare, level);
        INSERT INTO levels SELECT * FROM copied; INSERT INTO levels SELECT * FROM copied; INSERT INTO levels SELECT * FROM copied;
        INSERT INTO levels SELECT account, is_rare, NULL FROM copied; DROP TABLE copied;
        """)]
    public void An_account_whose_rows_hold_what_the_store_never_writes_still_answers_with_each_level_once(string damage)
    {
        client.Post("api/progress/level-complete", """ "levels":[{"id":"a","isRare":false},{"id":"b","isRare":false}] """);
        Damage(damage);

        // The eight rows of the second script still count as two levels: repeats count once and
        // rows without a level not at all.
        Assert.Equal(2, (int?)client.Post("api/user/me")["account"]!["levelsComplete"]);
        Assert.Contains("\"levels\":[\"a\",\"b\"]", Progress(), StringComparison.Ordinal);
    }

    [Fact]
    public void A_stored_language_that_cannot_be_read_gives_way_to_the_one_played()
    {
        client.Post("api/setting/update", German);
        Damage("UPDATE accounts SET locale = x'4445ff'");
        // Set after Damage, on the client that is now running. The unreadable locale must then
        // give way to this preference instead of failing the request.
        client.Host.Preferences.SetString("ApplicationLanguage", "French");

        Assert.Equal("French", Locale());
    }

    [Fact]
    public void The_credential_is_private_on_disk_and_absent_from_the_log()
    {
        var deviceId = client.Get<IDeviceIdentity>().DeviceId;
        string[] secrets = [deviceId, client.Get<IUserService>().Token!.AccessToken!, client.Get<ServerSettings>().Secret];

        Assert.Equal(deviceId, client.Host.Preferences.GetString("InstallationTokenKey"));
        // Looks in every log line for the device id, the access token and the server secret.
        Assert.DoesNotContain(client.Host.Log.Lines, line => secrets.Any(line.ToString().Contains));
        // Unix file modes are not supported on Windows, so the rest of the test applies elsewhere
        // only.
        if (OperatingSystem.IsWindows())
            return;

        // The -wal file belongs to an open SQLite database, so this check needs the client still
        // running. The mode must be exactly read and write for the owner.
        foreach (var file in new[] { "local/device-id", "preferences.db", "preferences.db-wal" })
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(Path.Combine(folder, file)));
    }

    [Fact]
    public void The_other_local_servers_answer_at_once()
    {
        var addresses = client.Get<WebAddresses>();

        Assert.All("EN DE ES FR PT IT RU".Split(' '), language =>
            Assert.StartsWith("{\"hash\":", Fetch($"{addresses.ContentServerUrl}velquor/locale/{language}/LevelsManifestHash.json").Text));
        // A file that the content server does not have gives a 404 reply, not a failed task.
        Assert.Equal(404, Fetch($"{addresses.ContentServerUrl}velquor/locale/EN/Other.json").StatusCode);
        Assert.StartsWith("{\"country\":", Fetch(addresses.CountryUrl).Text);
        Assert.Contains("schema.org/WebPage", Fetch(addresses.ConnectivityProbeUrl).Text[..80]);
        Assert.Equal(5, client.Finish(client.Get<HttpServiceProvider>().GetRecommendedTimeout()));

        // Goes through the client's Finish, which is where the test checks that a local reply does
        // not wait for a frame.
        TransferOutcome Fetch(string url) => client.Finish(client.Get<WebTransfer>().GetAsync(url, 2));
    }

    // With the game closed, as a tool or a failing disk would.
    private void Damage(string sql)
    {
        client.Dispose();
        // Without pooling, closing the connection really releases the file. The block ends before
        // Start, so the new client does not meet a second open connection.
        using (var database = new SqliteConnection($"Data Source={Path.Combine(folder, "local", "backend.db")};Pooling=false"))
        {
            database.Open();
            using var damage = database.CreateCommand();
            damage.CommandText = sql;
            damage.ExecuteNonQuery();
        }

        // Start logs in again, so each kind of damage must also leave the login working.
        client = Start();
    }

    private Client Start()
    {
        // The same preset and folder every time, so a restarted client differs from the last one
        // only by what is on disk.
        var started = new Client(preset: Amounts, dataPath: folder);
        Assert.True(started.LogIn());
        return started;
    }

    private string Progress() => client.Post("api/init")["userProgress"]!.ToJsonString();

    private string? Locale() => (string?)client.Post("api/init")["userSetting"]!["locale"];
}
