/*
 * Drives in-house analytics from a sent event to its upload, through an AnalyticsRig whose backend
 * can be down, refuse batches or be a real loopback server. Events are named e0, e1 and so on, so
 * one comparison of uploaded names shows loss, repetition and disorder together. The tests that
 * pass the temporary folder as data path also count the lines kept under it, which shows what
 * waits on disk and what has left it. Several tests depend on the order of sending, running the
 * host and logging in, because events wait in memory, then on disk, until an account and the
 * backend allow an upload.
 */
using System.Text.Json.Nodes;

namespace Velquor.Game.Tests;

[Trait("Speed", "Fast")]
public sealed class InHousePipelineTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("velquor-").FullName;

    /// <summary>
    /// Tests count the lines here, overwrite the files, or put a plain file at this very path so
    /// that the folder cannot be created.
    /// </summary>
    private string Store => Path.Combine(folder, "files", "event_stream");

    /// <summary>
    /// Sums over the files because the events may be spread over several. A missing folder, or a
    /// plain file in its place, gives 0 instead of an exception.
    /// </summary>
    private int StoredLines => Directory.Exists(Store) ? Directory.GetFiles(Store).Sum(file => File.ReadAllLines(file).Length) : 0;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void An_event_reaches_a_real_server_signed_with_its_keys_in_order()
    {
        using var server = new LoopbackServer(_ => ServerReply.Data("{}"));
        using var rig = new AnalyticsRig(settings: server.BackendSettings(), realRequests: true).Start().LogIn(new UserInfo(42));

        // The values probe number handling: "0,75" must arrive as "0.75", while "a,b" keeps its
        // comma because it is no number.
        rig.Provider.Send("g_test", ("level_id", "3/17"), ("price", "0,75"), ("list", "a,b"));
        rig.Host.RunRealtimeUntil(() => server.Requests.Count > 0);

        var app = rig.Host.Application;
        var request = server.Requests.First();
        Assert.EndsWith("/api/event/log", request.Target);
        // Signs the received data anew and compares, so a change in how the data is written before
        // signing shows up here.
        Assert.Equal(AuthorizedRequestBuilder.Sign(WireJson.Write(request.Data), "test-secret"),
            (string?)JsonNode.Parse(request.Body)!["sig"]);
        // The pairs are compared as a sequence, so the order of the keys counts as much as their
        // values.
        Assert.Equal(
            [
                $"bundle_id={app.Identifier}", $"platform={app.Platform}", "event_time=2027-03-10T12:00:00.000000", "user_id=42",
                "appsflyer_id=af-id", "event_name=g_test",
                """event_value={"level_id":"3/17","price":"0.75","list":"a,b","session_id":"4"}""",
                $"app_version={app.Version}",
            ],
            request.Data["events"]![0]!.AsObject().Select(pair => $"{pair.Key}={pair.Value}"));
    }

    [Fact]
    public void The_local_backend_accepts_an_upload()
    {
        // The block closes the rig before the lines are counted, so events written to disk on
        // leaving would be found too.
        using (var rig = new AnalyticsRig(dataPath: folder, realRequests: true).Start())
        {
            Send(rig, 0, 3);
            Assert.True(rig.Host.Await(rig.Get<ILoginService>().Login(new LoginInfo("id", true), default)));
            rig.Host.Run(2);
        }

        Assert.Equal(0, StoredLines);
    }

    [Fact]
    public void Events_survive_a_failed_upload_and_a_restart_and_arrive_once_in_order()
    {
        using (var first = new AnalyticsRig(dataPath: folder) { IsBackendDown = true }.Start().LogIn(new UserInfo(1)))
        {
            // Forty events fill eight groups of five and are on disk at once. The three sent
            // afterwards get there when the rig is disposed.
            Send(first, 0, 40);
            first.Host.Run(2);
            Assert.Equal(40, StoredLines);
            Send(first, 40, 3);
        }

        using var second = new AnalyticsRig(dataPath: folder).Start().LogIn(new UserInfo(1));
        Send(second, 43, 2);
        second.Host.Run(2);

        Assert.Equal(Names(0, 45), second.UploadedNames);
        // The 43 events from the first run go out before the new ones, at most 30 at a time: 30,
        // then 13, then the 2 of this run.
        Assert.Equal([30, 13, 2], second.Uploads.Select(events => events.Count));
        Assert.Equal(0, StoredLines);
    }

    [Fact]
    public void Without_a_login_events_go_to_disk_in_fives_and_all_of_them_on_leaving()
    {
        using var rig = new AnalyticsRig(dataPath: folder).Start();
        // Twelve events make two groups of five, so 10 lines are stored and 2 events stay in
        // memory until the game loses focus.
        Send(rig, 0, 12);
        rig.Host.Run(2);
        Assert.Equal(10, StoredLines);

        rig.Host.SetFocus(false);
        rig.Host.SetPause(true);
        // Logging in while the game is in the background must not start an upload; the events wait
        // on disk until focus returns.
        rig.LogIn(new UserInfo(1)).Host.Run(2);
        Assert.Equal(12, StoredLines);
        Assert.Empty(rig.Uploads);

        rig.Host.SetFocus(true);
        rig.Host.Run(2);
        Assert.Equal(Names(0, 12), rig.UploadedNames);
    }

    [Fact]
    public void Unreadable_lines_are_dropped_without_an_upload_and_the_buffer_follows()
    {
        using var rig = new AnalyticsRig(dataPath: folder).Start();
        Send(rig, 0, 5);
        rig.Host.Run(2);
        foreach (var file in Directory.GetFiles(Store))
            File.WriteAllText(file, "rubbish\n{not json\n");
        // Two events are too few for a group of five, so they are still in memory while the files
        // hold nothing but rubbish. The single upload of 2 shows that the dropped lines caused no
        // empty request.
        Send(rig, 5, 2);
        rig.Host.Run(1);

        rig.LogIn(new UserInfo(1)).Host.Run(5);

        Assert.Equal([2], rig.Uploads.Select(events => events.Count));
        Assert.Equal(Names(5, 2), rig.UploadedNames);
        Assert.Equal(0, StoredLines);
    }

    [Fact]
    public void A_forced_background_send_is_one_upload()
    {
        using var rig = new AnalyticsRig(settings: """{"inHouseAnalytics":{"forceBackgroundSend":true}}""").Start().LogIn(new UserInfo(1));
        // The host does not run before focus is lost, so all 40 events are still waiting then. One
        // batch of 30 goes out, and the other 10 do not follow within the five seconds.
        Send(rig, 0, 40);
        rig.Host.SetFocus(false);
        rig.Host.Run(5);

        Assert.Equal(Names(0, 30), rig.UploadedNames);
    }

    [Fact]
    public void A_broken_disk_a_null_value_and_a_missing_account_stop_nothing()
    {
        using var rig = new AnalyticsRig(dataPath: folder).Start();
        File.WriteAllText(Store, "a file where the folder should be");
        Send(rig, 0, 6);
        rig.Get<IAnalyticsService>().SendEvent("e6", new() { ["nothing"] = null! }, AnalyticsType.InHouse);
        rig.Host.Run(2);
        // Verbose logging is off here, and the failing writes leave no error in the log; the next
        // test turns it on to see the report.
        Assert.Empty(rig.Host.Log.Errors);

        // Logs in without a user, which is why the events carry "0" as user_id.
        rig.LogIn().Host.Run(10);

        Assert.Equal(Names(0, 7), rig.UploadedNames);
        Assert.Equal("0", (string?)rig.Uploads[0][0]!["user_id"]);
    }

    [Fact]
    public void A_broken_disk_is_reported_once_while_it_lasts_and_again_when_it_breaks_anew()
    {
        using var rig = new AnalyticsRig(settings: """{"inHouseAnalytics":{"isVerboseLogging":true}}""", dataPath: folder).Start();
        File.WriteAllText(Store, "a file where the folder should be");
        Send(rig, 0, 6);
        rig.Host.Run(30);
        Assert.Single(Reports());

        // With the obstacle gone, five of the six waiting events are written as a group and the
        // sixth stays in memory. This success also ends the first fault, so the next one is
        // reported again.
        File.Delete(Store);
        rig.Host.Run(6);
        Assert.Equal(5, StoredLines);

        Directory.Delete(Store, recursive: true);
        File.WriteAllText(Store, "a file where the folder should be");
        Send(rig, 6, 5);
        rig.Host.Run(30);
        Assert.Equal(2, Reports().Count());

        IEnumerable<LogLine> Reports() => rig.Host.Log.Errors.Where(line => line.Message.Contains("Updating events failed"));
    }

    [Fact]
    public void On_a_full_disk_each_accepted_event_is_uploaded_once_and_leaves_the_file_when_there_is_room()
    {
        using var rig = new AnalyticsRig(dataPath: folder) { IsBackendDown = true }.Start().LogIn(new UserInfo(1));
        Send(rig, 0, 40);
        rig.Host.Run(2);
        Assert.Equal(40, StoredLines);

        // A folder where a rewrite's scratch file goes fails every rewrite, as a full disk does.
        var blocked = Directory.GetFiles(Store).Select(file => Directory.CreateDirectory(file + ".tmp")).ToList();
        rig.IsBackendDown = false;
        // The stored lines cannot be removed now, yet events already uploaded must not be read
        // from the file and sent again during these 30 seconds.
        Send(rig, 40, 2);
        rig.Host.Run(30);
        Assert.Equal(Names(0, 42), rig.UploadedNames);

        blocked.ForEach(directory => directory.Delete());
        // A further event gives the pipeline work once rewriting is possible, and the lines
        // already uploaded leave the file with it.
        Send(rig, 42, 1);
        rig.Host.Run(10);

        Assert.Equal(Names(0, 43), rig.UploadedNames);
        Assert.Equal(0, StoredLines);
    }

    /// <summary>
    /// With 400 and 422 the event itself is at fault and is given up; 408, 429 and 503 may pass, so
    /// the events stay stored and are retried.
    /// </summary>
    [Theory]
    [InlineData(400, true)]
    [InlineData(422, true)]
    [InlineData(408, false)]
    [InlineData(429, false)]
    [InlineData(503, false)]
    public void A_refused_batch_is_tried_again_ever_more_slowly_and_set_aside_only_if_malformed(int status, bool isMalformed)
    {
        using var rig = new AnalyticsRig(dataPath: folder).Start().LogIn(new UserInfo(1));
        // A status of 0 means that the batch is accepted.
        rig.Refusal = names => names.Contains("bad") ? status : 0;
        rig.Provider.Send("bad");
        rig.Host.Run(3);
        Assert.InRange(rig.Attempts, 1, 3);

        Send(rig, 0, 4);
        rig.Host.Run(120);
        // Over 123 seconds a fixed short pause would give far more than 9 attempts, so the upper
        // limit proves that the pauses grow.
        Assert.InRange(rig.Attempts, 3, 9);
        Assert.Equal(isMalformed ? Names(0, 4) : [], rig.UploadedNames);
        Assert.Equal(isMalformed, rig.Host.Log.Lines.Any(line => line.Level == LogLevel.Warning && line.Message.Contains("set aside")));
        Assert.Equal(isMalformed ? 0 : 5, StoredLines);

        rig.Refusal = _ => 0;
        // Runs for the longest pause between attempts, so the next one surely falls within it. An
        // event set aside does not return even now.
        rig.Host.Run(Backoff.MostSeconds);
        Assert.Equal(isMalformed ? Names(0, 4) : ["bad", .. Names(0, 4)], rig.UploadedNames);
        Assert.Equal(0, StoredLines);
    }

    [Fact]
    public void A_malformed_event_in_a_batch_is_set_aside_alone_and_every_good_event_arrives()
    {
        using var rig = new AnalyticsRig(dataPath: folder).Start().LogIn(new UserInfo(1));
        rig.Refusal = names => names.Contains("bad") ? 400 : 0;
        // The bad event sits between ten good ones on either side, so good events both before and
        // after it share its fate until it is singled out.
        Send(rig, 0, 10);
        rig.Provider.Send("bad");
        Send(rig, 10, 10);
        rig.Host.Run(5);
        Send(rig, 20, 5);
        rig.Host.Run(Backoff.MostSeconds);

        Assert.Equal(Names(0, 25), rig.UploadedNames);
        Assert.Equal(0, StoredLines);
        var warning = Assert.Single(rig.Host.Log.Lines, line => line.Level == LogLevel.Warning && line.Message.Contains("set aside"));
        Assert.Contains("bad", warning.Message);
    }

    [Fact]
    public void With_nothing_to_send_the_frame_loop_may_sleep()
    {
        using var rig = new AnalyticsRig().Start().LogIn(new UserInfo(1));
        // One event is sent and uploaded first, so the loop is judged after the pipeline has had
        // work and finished it.
        Send(rig, 0, 1);
        rig.Host.Run(2);

        Assert.Equal(1, rig.Host.Loop.IdleTime);
    }

    /// <summary>
    /// The second number is a count, not an end: Names(5, 2) gives e5 and e6.
    /// </summary>
    private static IEnumerable<string> Names(int first, int count) => Enumerable.Range(first, count).Select(number => $"e{number}");

    private static void Send(AnalyticsRig rig, int first, int count)
    {
        foreach (var name in Names(first, count))
            rig.Provider.Send(name);
    }
}
