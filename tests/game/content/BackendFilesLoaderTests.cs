/*
 * Exercises the loader that picks between content built into the app and content downloaded from a
 * server, together with the file helpers it relies on. Tests set up built-in and served files
 * through a shared rig, load, often damage or change something, restart the rig and load again.
 * The private Load helper reduces a result to its author mark, its source and the outcome of the
 * request, so a test can tell which copy was returned. Several tests edit the binary level pack
 * directly, using helpers that walk its index.
 */
using System.IO.Compression;
using static Velquor.Game.Content.BackendFilesLoader;
using static Velquor.Game.Content.BackendFilesLoader.RequestResultType;
using static Velquor.Game.Content.BackendFilesLoader.ReturnedFileSource;
using static Velquor.Game.Tests.Content.ContentRig;

namespace Velquor.Game.Tests.Content;

[Trait("Speed", "Fast")]
public sealed class BackendFilesLoaderTests : IDisposable
{
    private readonly ContentRig rig = new();

    public BackendFilesLoaderTests()
    {
        // Level "one" exists both in the build and on the server. The copies differ in their
        // author mark, "built in" against "server", which is what the assertions go by.
        rig.Include("one", LevelFile("one"));
        rig.Serve("one", LevelFile("one", "server"));
    }

    public void Dispose() => rig.Dispose();

    [Fact]
    public void A_first_start_offline_plays_the_built_in_copy_and_writes_nothing()
    {
        rig.IsReachable = false;
        Assert.Equal(("built in", Included, NoInternet), Load());
        Assert.Empty(Directory.GetFileSystemEntries(rig.Host.Data.FilesPath));
    }

    [Fact]
    public void A_changed_file_is_downloaded_once_and_dropped_when_the_app_catches_up()
    {
        Assert.Equal(("server", DownloadedNow, Success), Load());
        rig.Restart();
        // The name is given in capitals and still finds the saved copy. Without downloading there
        // is no request to report, hence None.
        Assert.Equal(("server", DownloadedPreviously, RequestResultType.None), Load("ONE", withoutDownloading: true));
        // DownloadedNow here doesn't mean a new transfer: the two checks below still find one
        // request for the level and one for the manifest across both starts.
        Assert.Equal(("server", DownloadedNow, Success), Load());
        Assert.Single(rig.Requests, "EN/one.json");
        Assert.Single(rig.Requests, "EN/LevelsManifest.json");

        // The build now carries the level under hash v1, so the built-in copy wins and the saved
        // download is deleted rather than left to shadow it.
        rig.Include("one", LevelFile("one", "new build"), hash: "v1");
        rig.Restart();
        Assert.Equal(("new build", Included, Success), Load());
        Assert.False(File.Exists(rig.Downloaded("one.json")));
    }

    /// <summary>
    /// The bodies are empty, not JSON, cut off in the middle, valid JSON of the wrong shape, and a
    /// level with a null word. Parsing without an exception is therefore not enough for a body to
    /// be accepted.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("<html>Please log in</html>")]
    [InlineData("""{"Id":"one","PhraseSymbolList":"OW""")]
    [InlineData("""{"error":"busy"}""")]
    [InlineData("""{"Id":"one","PhraseSymbolList":"OWLS","Words":[null]}""")]
    public void A_bad_body_never_replaces_a_good_copy(string body)
    {
        Load();
        // The new hash v2 makes the loader see a changed file and request it; the rejected body
        // must then leave the earlier download in place and report Fail.
        rig.Serve("one", body, "v2");
        rig.Restart();
        Assert.Equal(("server", DownloadedPreviously, Fail), Load());
    }

    [Theory]
    [InlineData("quote")]
    [InlineData("word")]
    [InlineData("words")]
    [InlineData("clue")]
    [InlineData("number")]
    [InlineData("numbers")]
    public void A_level_beyond_what_a_board_can_hold_never_replaces_a_good_copy(string excess)
    {
        Load();
        var letters = new string('A', 200_000);
        // Each case breaks one limit and keeps the rest of the level plausible: 200,000 letters in
        // the phrase, a word or a clue, 41 words, a symbol number of two billion, or 100,000 locks
        // on a word.
        rig.Serve("one", excess switch
        {
            "quote" => $$"""{"Id":"one","PhraseSymbolList":"{{letters}}","Words":[{"WordSymbolList":"SLOW"}]}""",
            "word" => $$"""{"Id":"one","PhraseSymbolList":"OWLS","Words":[{"WordSymbolList":"{{letters}}"}]}""",
            "words" => $$"""{"Id":"one","PhraseSymbolList":"OWLS","Words":[{{string.Join(',', Enumerable.Repeat("""{"WordSymbolList":"SLOW"}""", 41))}}]}""",
            "clue" => $$"""{"Id":"one","PhraseSymbolList":"OWLS","Words":[{"WordSymbolList":"SLOW","Description":"{{letters}}"}]}""",
            "number" => """{"Id":"one","PhraseSymbolList":"OWLS","PhraseSymbolNumbers":[1,2,3,2000000000],"Words":[{"WordSymbolList":"SLOW","WordSymbolNumbers":[1,2,3,4]}]}""",
            _ => $$"""{"Id":"one","PhraseSymbolList":"OWLS","Words":[{"WordSymbolList":"SLOW","Locks":[{{string.Join(',', Enumerable.Repeat(1, 100_000))}}]}]}""",
        }, "v2");
        rig.Restart();
        Assert.Equal(("server", DownloadedPreviously, Fail), Load());
        Assert.Single(rig.Host.Log.Lines, line => line.Message.Contains("beyond what the game can hold", StringComparison.Ordinal));
    }

    /// <summary>
    /// A length of 0 empties the pack, 9 ends it one byte into the entry count at offset 8, and
    /// 4000 cuts it further on. The value -1 isn't a length: it puts a folder where the pack file
    /// was.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(9)]
    [InlineData(4000)]
    [InlineData(-1)]
    public void Shipped_levels_are_read_from_their_pack_and_a_damaged_pack_costs_its_levels_alone(int cutAt)
    {
        var pack = rig.IncludeShipped();
        rig.IsReachable = false;
        var whole = rig.Await(rig.Loader.LoadDataFromJsonFileAsync<LevelDto>("EN", "c200")).Data!;
        Assert.Equal(("c200", Included), (whole.Id, rig.Await(rig.Loader.LoadDataFromJsonFileAsync<LevelDto>("EN", "c200")).FileLoadingResult.ReturnedFileSource));

        if (cutAt < 0)
        {
            File.Delete(pack);
            Directory.CreateDirectory(pack);
        }
        else
        {
            using var file = File.OpenWrite(pack);
            file.SetLength(cutAt);
        }

        rig.Restart();
        Assert.Null(rig.Await(rig.Loader.LoadDataFromJsonFileAsync<LevelDto>("EN", "c200")).Data);
        Assert.Null(rig.Await(rig.Loader.LoadDataFromJsonFileAsync<LevelDto>("EN", "c199")).Data);
        // Two levels failed to load above, but the damaged pack is reported in a single line.
        Assert.Single(rig.Host.Log.Lines, line => line.Level >= LogLevel.Warning);
        // The map still loads because maps are kept in a separate pack beside this one.
        Assert.NotNull(rig.Await(rig.Loader.LoadDataFromIncludedJsonFileAsync<LevelMapData>("EN", "IncludedBasicLevelMap")));
    }

    [Fact]
    public void A_run_whose_bytes_changed_is_damaged_its_levels_alone_and_said_once()
    {
        var pack = rig.IncludeShipped();
        rig.IsReachable = false;
        var map = rig.Await(rig.Loader.LoadDataFromIncludedJsonFileAsync<LevelMapData>("EN", "IncludedBasicLevelMap"))!.Levels!;
        var bytes = File.ReadAllBytes(pack);
        // Flips one bit 1000 bytes into the packed data, leaving the index intact. The loss must
        // stay within one run, so between 1 and 32 levels become unreadable, with one error naming
        // the pack.
        bytes[FirstRunStart(bytes) + 1000] ^= 0x10;
        File.WriteAllBytes(pack, bytes);
        rig.Restart();

        var unread = map.Where(entry => rig.Await(rig.Loader.LoadDataFromJsonFileAsync<LevelDto>("EN", entry.Id)).Data is null).ToList();
        Assert.InRange(unread.Count, 1, 32);
        Assert.Contains(IncludedPack.FileName, Assert.Single(rig.Host.Log.Errors).Message);
    }

    [Theory]
    [InlineData(8, 0x01)] // the count of entries, one more than there are
    [InlineData(8, 0x08)] // or fewer
    [InlineData(-1, 0x01)] // the length of the first entry's name
    [InlineData(-1, 0x04)] // a letter of it
    [InlineData(300, 0x40)] // the length of a name halfway down
    [InlineData(301, 0x02)] // a letter of that name
    [InlineData(302, 0x80)] // the run, the offset or the length of an entry
    [InlineData(303, 0x20)]
    public void A_bit_changed_in_the_packs_index_costs_the_levels_that_it_hits_and_not_the_language(int at, int bit)
    {
        var pack = rig.IncludeShipped();
        rig.IsReachable = false;
        var map = rig.Await(rig.Loader.LoadDataFromIncludedJsonFileAsync<LevelMapData>("EN", "IncludedBasicLevelMap"))!.Levels!;
        var bytes = File.ReadAllBytes(pack);
        // Turns the row's number into a byte position: 8 is used as it stands, -1 is the length
        // prefix of the first name, and other values are 600ths of the entry index. With an index
        // of 60,000 bytes, 300 lands at 30,000 and 301 at 30,100, so neighbouring rows aren't
        // neighbouring bytes.
        var position = at switch { 8 => 8, -1 => EntriesStart(bytes), _ => EntriesStart(bytes) + (at * (FirstRunStart(bytes) - EntriesStart(bytes)) / 600) };
        bytes[position] ^= (byte)bit;
        File.WriteAllBytes(pack, bytes);
        rig.Restart();

        var unread = map.Count(entry => rig.Await(rig.Loader.LoadDataFromJsonFileAsync<LevelDto>("EN", entry.Id)).Data is null);
        // Losing no level at all is acceptable too, as is losing up to three; the message lists
        // the logged errors to show what the flipped bit hit.
        Assert.True(unread <= 3, $"{unread} of {map.Count}: {string.Join(" | ", rig.Host.Log.Errors.Select(line => line.Message))}");
        Assert.All(rig.Host.Log.Errors, line => Assert.Contains(IncludedPack.FileName, line.Message));
    }

    /// <summary>
    /// The header takes 16 bytes, with the run count at offset 12, and each run record takes
    /// another 16: an 8-byte offset and two 4-byte numbers. Three runs put the first entry at 64.
    /// </summary>
    private static int EntriesStart(byte[] pack) => 16 + (16 * BitConverter.ToInt32(pack, 12));

    /// <summary>Flips a byte in the middle of the run that holds the entry.</summary>
    internal static byte[] DamageRunOf(byte[] pack, string entry)
    {
        using var reader = new BinaryReader(new MemoryStream(pack));
        reader.ReadBytes(8);
        var (entries, runs) = (reader.ReadInt32(), reader.ReadInt32());
        // ToList is essential, because the reads move the shared reader. Left lazy, they would run
        // after the names had been read and take their values from the wrong place.
        var runIndex = Enumerable.Range(0, runs).Select(_ => (Offset: reader.ReadInt64(), Packed: reader.ReadInt32(), reader.ReadInt32())).ToList();
        var run = -1;
        // The loop goes on after a match so that the reader ends exactly where the packed data
        // begins, the point from which run offsets are counted.
        for (var index = 0; index < entries; index++)
        {
            var name = reader.ReadString();
            var (inRun, _, _) = (reader.ReadInt32(), reader.ReadInt32(), reader.ReadInt32());
            run = name == entry ? inRun : run;
        }

        // With the index ending at 5000, an offset of 200 and a packed length of 60, the byte
        // changed is 5000 + 200 + 30 = 5230.
        pack[(int)reader.BaseStream.Position + (int)runIndex[run].Offset + (runIndex[run].Packed / 2)] ^= 0x10;
        return pack;
    }

    // Past the index: the header, the runs' offsets and lengths, and each entry's name, run, offset and length.
    public static int FirstRunStart(byte[] pack)
    {
        using var reader = new BinaryReader(new MemoryStream(pack));
        reader.ReadBytes(8);
        var (entries, runs) = (reader.ReadInt32(), reader.ReadInt32());
        reader.ReadBytes(runs * 16);
        for (var entry = 0; entry < entries; entry++)
            (_, _) = (reader.ReadString(), reader.ReadBytes(12));
        return (int)reader.BaseStream.Position;
    }

    [Fact]
    public void A_damaged_pack_of_the_maps_costs_the_maps_alone()
    {
        // The maps' pack lies in the same folder as the levels' pack. Cutting it to 9 bytes must
        // leave level c200 readable.
        var lists = Path.Combine(Path.GetDirectoryName(rig.IncludeShipped())!, IncludedPack.ListsFileName);
        rig.IsReachable = false;
        Assert.NotNull(rig.Await(rig.Loader.LoadDataFromIncludedJsonFileAsync<LevelMapData>("EN", "IncludedBasicLevelMap")));

        using (var file = File.OpenWrite(lists))
            file.SetLength(9);
        rig.Restart();
        Assert.Null(rig.Await(rig.Loader.LoadDataFromIncludedJsonFileAsync<LevelMapData>("EN", "IncludedBasicLevelMap")));
        Assert.Single(rig.Host.Log.Errors);
        Assert.Equal("c200", rig.Await(rig.Loader.LoadDataFromJsonFileAsync<LevelDto>("EN", "c200")).Data?.Id);
    }

    [Theory]
    [InlineData("levels")]
    [InlineData("id")]
    [InlineData("lock")]
    public void A_map_beyond_what_a_screen_can_show_never_replaces_a_good_copy(string excess)
    {
        // The built-in map has one level and the served one two, so a count of 2 at the end proves
        // that the earlier download was kept, not merely that some map loaded.
        rig.Include("map", Map("one"));
        rig.Serve("map", Map("one", "two"));
        Assert.Equal(2, rig.Await(rig.Loader.LoadDataFromJsonFileAsync<LevelMapData>("EN", "map")).Data!.Levels.Count);

        // The excesses are 10,001 levels, an id of 1000 letters, and a lock count equal to the
        // largest int.
        rig.Serve("map", excess switch
        {
            "levels" => Map(Enumerable.Range(0, 10_001).Select(index => $"c{index}")),
            "id" => Map(new string('c', 1000)),
            _ => """{"levels":[{"id":"one","lock1Count":2147483647}]}""",
        }, "v2");
        rig.Restart();
        Assert.Equal(2, rig.Await(rig.Loader.LoadDataFromJsonFileAsync<LevelMapData>("EN", "map")).Data!.Levels.Count);
    }

    [Theory]
    [InlineData("one.json", null)]
    [InlineData("one.json", "{broken")]
    [InlineData("one.json", "huge")]
    [InlineData("DownloadedFilesManifest.json", "huge")]
    [InlineData("RemoteFilesManifest.json", "huge")]
    [InlineData("DownloadedFilesManifest.json", "{broken")]
    [InlineData("RemoteFilesManifest.json", "{broken")]
    [InlineData("RemoteFilesManifestHash.json", "{broken")]
    public void A_vanished_or_damaged_file_costs_no_level_and_heals(string file, string? damage)
    {
        Load();
        // The file is deleted in each case; a null damage leaves it missing, and the others put a
        // broken or oversized file in its place.
        File.Delete(rig.Downloaded(file));
        if (damage is "huge")
            Huge(rig.Downloaded(file));
        else if (damage is not null)
            File.WriteAllText(rig.Downloaded(file), damage);

        rig.Restart();
        // Without downloading, either copy will do, as long as a level comes back. The loads after
        // it must get the server's copy again.
        Assert.NotNull(Load(withoutDownloading: true).Author);
        rig.Serve("two", LevelFile("two", "server"));
        Assert.Equal(("server", DownloadedNow, Success), Load());
        Assert.Equal(("server", DownloadedNow, Success), Load("two"));
    }

    /// <summary>
    /// Three names try to leave the content folder, by either slash or an absolute path. The last
    /// is the name of the loader's own saved manifest, which a download must not overwrite.
    /// </summary>
    [Theory]
    [InlineData("../../escaped")]
    [InlineData("..\\escaped")]
    [InlineData("/tmp/escaped")]
    [InlineData("RemoteFilesManifest")]
    public void A_name_that_is_no_plain_content_file_is_never_fetched(string name)
    {
        rig.Serve(name, LevelFile("x"));
        Assert.Null(Load(name).Author);
        Assert.Equal(RequestResultType.None, rig.Await(rig.Loader.TryDownloadFileAndAddToManifestByLocaleAsync("EN", name + ".json")));
        Assert.All(rig.Requests, path => Assert.StartsWith("EN/LevelsManifest", path));
    }

    [Fact]
    public void A_silent_server_is_given_up_on()
    {
        // The task is never completed, so the load can end only if the loader stops waiting by
        // itself.
        rig.BeforeReply = path => path == "EN/one.json" ? new TaskCompletionSource().Task : Task.CompletedTask;
        Assert.Equal(("built in", Included, Fail), Load());
    }

    [Fact]
    public void A_server_that_never_answers_holds_back_a_load_only_a_moment_once_and_what_it_serves_joins_when_it_answers()
    {
        // All requests wait on this one task, so completing it later releases them together.
        var silence = new TaskCompletionSource();
        rig.BeforeReply = _ => silence.Task;
        (double Seconds, (string?, ReturnedFileSource, RequestResultType) Loaded) TimedLoad()
        {
            var start = rig.Host.Loop.UnscaledTime;
            var loaded = Load();
            return (rig.Host.Loop.UnscaledTime - start, loaded);
        }

        var first = TimedLoad();
        Assert.Equal(("built in", Included, Fail), first.Loaded);
        Assert.InRange(first.Seconds, 0, ServerPatience + 0.1);
        // The first load has already spent the patience, so this one, and the one three seconds
        // later, must take no time on the loop's clock.
        Assert.Equal((0, ("built in", Included, Fail)), TimedLoad());
        rig.Host.Run(3);
        Assert.Equal((0, ("built in", Included, Fail)), TimedLoad());

        silence.SetResult();
        rig.Host.Run(CheckServerReachabilityDelay);
        Assert.Equal(("server", DownloadedNow, Success), Load());
    }

    [Theory]
    [InlineData(true, Success)]
    [InlineData(false, Fail)]
    public void Overlapping_downloads_share_one_request_and_all_end(bool canStore, RequestResultType expected)
    {
        if (!canStore)
            PathExtensions.WriteTextFile(rig.Downloaded("Temp"), "a file where the folder should be");
        // Holding the reply until the next frame keeps the first request open while the second
        // call arrives. The second asks for another target name, yet must join the same request.
        rig.BeforeReply = _ => rig.Host.Loop.NextFrame();

        var both = Task.WhenAll(
            rig.Loader.TryDownloadFileByLocaleAsync("EN", "one.json"),
            rig.Loader.TryDownloadFileByLocaleAsync("EN", "one.json", "ONE.json"));
        Assert.Equal([expected, expected], rig.Host.Await(both, realtime: true));
        Assert.Single(rig.Requests);
    }

    [Fact]
    public void One_probe_answers_for_five_whole_seconds_unless_it_is_reset()
    {
        int ProbesAfter(double seconds, string locale = "EN")
        {
            rig.Host.Run(seconds);
            Assert.True(rig.Await(rig.Loader.CheckServerIsReachableAsync(locale)));
            return rig.Requests.Count;
        }

        // Calls fall at 10.7, 14.7 and 15.1 seconds of waiting. The second, for another locale,
        // reuses the first probe. The third probes again after just 4.4 seconds, which fits
        // counting in whole seconds, from 10 to 15.
        Assert.Equal([1, 1, 2], [ProbesAfter(10.7), ProbesAfter(4, "DE"), ProbesAfter(0.4)]);
        rig.Loader.ResetCheckServerReachabilityDelay();
        Assert.Equal(3, ProbesAfter(0));
        Assert.Empty(Directory.GetFiles(rig.Host.Data.FilesPath, "*", SearchOption.AllDirectories));
    }

    [Fact]
    public void A_server_that_does_not_answer_is_probed_ever_more_rarely_and_at_once_when_it_answers_again()
    {
        rig.BeforeReply = _ => new TaskCompletionSource().Task;
        // Asks about once a second for 80 seconds. Five requests mean that the pause between
        // probes grows while the server is silent.
        for (var start = rig.Host.Loop.UnscaledTime; rig.Host.Loop.UnscaledTime - start < 80;)
        {
            Assert.False(rig.Await(rig.Loader.CheckServerIsReachableAsync("EN")));
            rig.Host.Run(1);
        }

        // A pause that stayed at five seconds would have probed about eleven times.
        Assert.Equal(5, rig.Requests.Count);
        rig.BeforeReply = _ => Task.CompletedTask;
        // Without the reset, the check could still fall inside the lengthened pause and repeat the
        // old answer.
        rig.Loader.ResetCheckServerReachabilityDelay();
        Assert.True(rig.Await(rig.Loader.CheckServerIsReachableAsync("EN")));
    }

    [Fact]
    public void A_server_that_answers_is_found_though_nothing_can_be_written_to_the_disk()
    {
        PathExtensions.WriteTextFile(rig.Downloaded("Temp"), "a file where the folder should be");
        Assert.Equal(Success, rig.Await(rig.Loader.CheckServerIsReachableWithRequestResultAsync("EN")));
        // The request counts as Success although nothing was stored, so the outcome tells about
        // the server, not the disk.
        Assert.Equal(("built in", Included, Success), Load());
    }

    [Fact]
    public void A_network_back_after_a_long_while_offline_is_used_within_five_seconds()
    {
        rig.IsReachable = false;
        // Twelve offline checks, each followed by more than the normal delay. Unlike a silent
        // server, being offline must not stretch the pause, or the check after the loop would
        // still say NoInternet.
        for (var check = 0; check < 12; check++)
        {
            Assert.Equal(NoInternet, rig.Await(rig.Loader.CheckServerIsReachableWithRequestResultAsync("EN")));
            rig.Host.Run(CheckServerReachabilityDelay + 1);
        }

        rig.IsReachable = true;
        Assert.Equal(Success, rig.Await(rig.Loader.CheckServerIsReachableWithRequestResultAsync("EN")));
    }

    /// <summary>
    /// An empty list is a valid manifest and clears the saved one. An error object, a null list or
    /// a bare array is rejected, and the one known file stays.
    /// </summary>
    [Theory]
    [InlineData("""{"levels":[]}""", 0)]
    [InlineData("""{"error":"busy"}""", 1)]
    [InlineData("""{"levels":null}""", 1)]
    [InlineData("[]", 1)]
    public void A_changed_manifest_replaces_the_saved_one_even_when_it_lists_no_file(string manifest, int filesKept)
    {
        Load();
        rig.Served["EN/LevelsManifest.json"] = System.Text.Encoding.UTF8.GetBytes(manifest);
        rig.Served["EN/LevelsManifestHash.json"] = System.Text.Encoding.UTF8.GetBytes("""{"hash":"changed"}""");
        rig.Restart();

        Assert.Equal(filesKept, rig.Await(rig.Loader.GetRemoteFilesManifestAsync("EN"))!.Files.Count);
    }

    [Fact]
    public void A_manifest_that_failed_to_arrive_is_asked_for_again()
    {
        Load();
        rig.Serve("one", LevelFile("one", "second"), "v2");
        // The new hash is served without its list. If the loader saved that hash now, the next
        // start would take the old list for current and miss the second version.
        rig.Served.Remove("EN/LevelsManifest.json", out var manifest);
        rig.Restart();
        Assert.Equal("server", Load().Author);

        rig.Served["EN/LevelsManifest.json"] = manifest!;
        rig.Restart();
        Assert.Equal("second", Load().Author);
    }

    [Fact]
    public void A_bundle_lives_until_its_last_owner_lets_go()
    {
        using var bytes = new MemoryStream();
        // The archive must be disposed before the bytes are taken, since a zip's directory is
        // written on closing.
        using (var archive = new ZipArchive(bytes, ZipArchiveMode.Create))
        using (var writer = new StreamWriter(archive.CreateEntry("motto").Open()))
            writer.Write("Onward");
        rig.Serve("pack.assetbundle", bytes.ToArray());

        Assert.Equal("Onward", rig.Await(rig.Loader.LoadAssetFromBundleAsync<string>("EN", "pack", "motto", "first")));
        var bundle = rig.Await(rig.Loader.LoadAssetBundleAsync("EN", "pack", "second"))!;
        // Each load registered its own owner. Releasing "first" leaves "second" holding the
        // bundle, and releasing that one unloads it.
        rig.Host.Await(rig.Loader.UnloadAssetBundleAsync("pack", "first"));
        Assert.True(bundle.IsAlive);
        rig.Host.Await(rig.Loader.UnloadAllAssetBundlesForOwnerAsync("second"));
        Assert.False(bundle.IsAlive);
        Assert.False(rig.Loader.HasLoadedAssetBundle("pack", out _));
    }

    [Fact]
    public void A_transfer_that_breaks_outside_the_client_is_a_failed_download()
    {
        // Throws directly instead of returning a failed task. The load must still end in Fail with
        // the built-in copy, leaving no partial file.
        rig.BeforeReply = _ => throw new InvalidOperationException("no base address");
        Assert.Equal(("built in", Included, Fail), Load());
        Assert.Empty(Directory.GetFiles(rig.Host.Data.FilesPath, "*", SearchOption.AllDirectories));
    }

    /// <summary>
    /// A missing file is a warning, while a path with a null character or a folder in the file's
    /// place is an error. The text is empty in the three cases.
    /// </summary>
    [Theory]
    [InlineData("gone", LogLevel.Warning)]
    [InlineData("bad\0name", LogLevel.Error)]
    [InlineData("folder", LogLevel.Error)]
    public void A_built_in_file_that_cannot_be_read_reads_as_empty_with_one_line_on_the_engine_console(string name, LogLevel level)
    {
        Directory.CreateDirectory(Path.Combine(rig.Host.Data.Root, "folder.json"));
        var before = rig.Host.Log.Lines.Count;
        Assert.Equal("", PathExtensions.ReadTextFileFromResources(rig.Host.Data.Root, name + ".json"));
        var line = Assert.Single(rig.Host.Log.Lines.Skip(before));
        Assert.Equal((level, "Engine"), (line.Level, line.Category));
        Assert.StartsWith("PathExtensions: ", line.Message, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_loader_says_a_missing_list_of_built_in_files_in_every_build_and_its_diagnostics_only_in_development(bool isDevelopment)
    {
        using var content = new ContentRig(options: new HostOptions { IsDevelopment = isDevelopment });
        content.Await(content.Loader.GetIncludedFilesManifestAsync("DE"));
        // The repeat shows that the missing list is reported once for the locale, not on each
        // request.
        content.Await(content.Loader.GetIncludedFilesManifestAsync("DE"));
        content.Await(content.Loader.LoadTextFileAsync("EN", " "));

        string[] missing = ["Warning Engine: BackendFilesLoader: Не удалось загрузить FilesManifest из Resources: VelquorGameContent/DE/FilesManifest"];
        Assert.Equal(
            isDevelopment ? [.. missing, "Error Engine: BackendFilesLoader: Передано пустое имя локали или файла!"] : missing,
            content.Host.Log.Lines.Where(line => line.Message.StartsWith("BackendFilesLoader", StringComparison.Ordinal)).Select(line => line.ToString()));
    }

    /// <summary>
    /// The root itself counts as an entry. Depth 0 visits it alone, 1 adds top.txt and the folder,
    /// and -1 has no limit and reaches below.txt as well.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 3)]
    [InlineData(-1, 4)]
    public void A_walk_goes_as_deep_as_it_is_told(int depth, int entries)
    {
        PathExtensions.WriteTextFile(rig.Downloaded("top.txt"), "");
        PathExtensions.WriteTextFile(rig.Downloaded("folder/below.txt"), "");
        List<string> seen = [];
        PathExtensions.ApplyToAllInHierarchy(rig.Downloaded(""), depth, (path, _) => seen.Add(path));
        Assert.Equal(entries, seen.Count);
    }

    [Fact]
    public void A_move_replaces_its_target_with_the_companion_and_one_that_fails_keeps_it()
    {
        PathExtensions.WriteTextFile(rig.Downloaded("new.json"), "new");
        PathExtensions.WriteTextFile(rig.Downloaded("old.json"), "old");
        PathExtensions.WriteTextFile(rig.Downloaded("old.json.meta"), "old companion");
        PathExtensions.MoveFileOrDirectoryWithItsMeta(rig.Downloaded("new.json"), rig.Downloaded("old.json"));
        // The old companion is gone because the moved file brought none; keeping it would pair it
        // with the wrong content.
        Assert.Equal(("new", false, false), (
            File.ReadAllText(rig.Downloaded("old.json")), File.Exists(rig.Downloaded("new.json")), File.Exists(rig.Downloaded("old.json.meta"))));

        Assert.ThrowsAny<IOException>(() => PathExtensions.MoveFileOrDirectoryWithItsMeta(rig.Downloaded("gone.json"), rig.Downloaded("old.json")));
        Assert.Equal("new", File.ReadAllText(rig.Downloaded("old.json")));
    }

    private (string? Author, ReturnedFileSource, RequestResultType) Load(string name = "one", bool withoutDownloading = false)
    {
        var (level, result) = rig.Await(rig.Loader.LoadDataFromJsonFileAsync<LevelDto>("EN", name, withoutDownloading));
        return (level?.Copyright, result.ReturnedFileSource, result.RequestResultType);
    }

    // Takes no room: the file system keeps the gap.
    private static void Huge(string path)
    {
        using var file = File.Create(path);
        // The L matters: as an int, 3 << 30 wraps to a negative number, which SetLength refuses.
        // The resulting size is above the largest int.
        file.SetLength(3L << 30);
    }
}
