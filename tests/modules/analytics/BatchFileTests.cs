/*
 * Exercises the on-disk store of analytics events against real files in the host's data folder.
 * Spill writes numbered events through CacheBatches, Load reads them back in order without
 * removing them, and RemoveBatchFromFile takes out those that were accepted. Event names are plain
 * numbers, so Numbers turns a batch into integers, and any loss, repeat or change of order shows
 * in one comparison. The size limit is tiny, which makes a handful of events span several files.
 */
namespace Velquor.Modules.Tests;

public sealed class BatchFileTests : IDisposable
{
    // Each line of these tests is 45 bytes, so a file takes three.
    private const int ThreeLines = 136;

    private readonly HeadlessHost host = new();
    private readonly InHouseFileProvider store;

    public BatchFileTests()
    {
        var settings = new InHouseAnalyticsSettings { MaxBatchSizeBytes = ThreeLines };
        var logger = new InHouseAnalyticsLogger(host.Log, settings);
        store = new(settings, logger, host.Log.CreateLogger<InHouseFileProvider>(), host.Application, host.Loop);
    }

    /// <summary>
    /// Must match the folder that the store itself uses, since tests plant files here for it to
    /// find.
    /// </summary>
    private string Folder => Path.Combine(host.Application.PersistentDataPath, "event_stream");

    /// <summary>
    /// Ordinal order of the names is age order, because the time in them is written from year to
    /// millisecond and padded with zeros. The folder is read afresh on each use, so an index can
    /// mean another file after a removal.
    /// </summary>
    private string[] Files => [.. Directory.GetFiles(Folder).Order(StringComparer.Ordinal)];

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_file_is_named_by_its_time_and_holds_a_line_of_json_per_event()
    {
        // Events 10 to 12 fill the first file and 13 goes to a second one with the next number, as
        // the host's clock stands still.
        Spill(10, 4);

        Assert.Equal(["eventbatch_2027_03_10_T_12_00_00_000_0.evb", "eventbatch_2027_03_10_T_12_00_00_000_1.evb"],
            Files.Select(Path.GetFileName));
        Assert.Equal("""{"eventName":"13","eventData":"{}","time":""}""" + "\n", File.ReadAllText(Files[1]));
    }

    [Fact]
    public void The_files_of_one_spill_are_numbered_from_0_even_as_the_clock_moves_and_a_later_spill_in_the_same_millisecond_goes_past_them()
    {
        var settings = new InHouseAnalyticsSettings { MaxBatchSizeBytes = ThreeLines };
        // This store needs its own clock, so the local store and Spill hide the members of the
        // same names but write to the same folder.
        var (clock, ticking) = TickingClock.Over(host.Loop);
        var logger = new InHouseAnalyticsLogger(host.Log, settings);
        var store = new InHouseFileProvider(settings, logger, host.Log.CreateLogger<InHouseFileProvider>(), host.Application, clock);

        void Spill(int first, int count) =>
            store.CacheBatches([.. Enumerable.Range(first, count).Select(number => new EventInfo($"{number}", "{}", ""))]);

        // Seven events need three files, and each takes one clock reading: 000, 001 and 002. The
        // clock then stays at 003 for both later spills.
        Spill(10, 7);
        ticking.Step = TimeSpan.Zero;
        Spill(17, 4);
        Spill(21, 2);

        // Written apart, spills of 7, 4 and 2 events would take 3 + 2 + 1 = 6 files. Five are
        // enough for all 13 events because a file with room left is topped up by a later spill.
        Assert.Equal(["000_0", "001_1", "002_2", "003_0", "003_1"], Files.Select(path => Path.GetFileNameWithoutExtension(path)[^5..]));
        var batch = new SendingBatchesInfo(BatchesSource.File, [], []);
        store.LoadEventsFromFileToList(30, batch.Batches, batch.CorruptedBatches);
        Assert.Equal(Enumerable.Range(10, 13), Numbers(batch));
    }

    [Fact]
    public void A_full_store_drops_its_oldest_files_and_keeps_the_rest_in_order()
    {
        // 36 events make 12 files. The newest five stay, so the 21 events from 10 to 30 are gone
        // and 31 to 45 remain.
        Spill(10, 36);

        Assert.Equal(5, Files.Length);
        Assert.Equal(Enumerable.Range(31, 15), Numbers(Load(30)));
    }

    [Fact]
    public void Exactly_the_accepted_lines_go_even_when_they_span_files()
    {
        Spill(10, 9);

        // The four accepted events are 10 to 13: the first file goes whole, and the second is
        // rewritten to hold only 14 and 15.
        Assert.True(store.RemoveBatchFromFile(Load(4)));

        Assert.Equal(2, Files.Length);
        Assert.Equal([14, 15, 16, 17, 18], Numbers(Load(30)));
    }

    [Theory]
    [InlineData("")]
    [InlineData("\n\n")]
    [InlineData("null\n[1]\n")]
    [InlineData("""{"eventName":"torn""")]
    public void A_damaged_file_costs_no_good_event(string damage)
    {
        Directory.CreateDirectory(Folder);
        // Names from 2020 and 2021 sort ahead of the host's 2027, so the store meets both damaged
        // files before any good event.
        File.WriteAllText(Path.Combine(Folder, "eventbatch_2020_0.evb"), damage);
        File.WriteAllText(Path.Combine(Folder, "eventbatch_2021_0.evb"), damage);
        Spill(10, 3);

        var first = Load(2);
        // Removal must count only the good events that were loaded; if damaged lines used up the
        // count, 10 or 11 would come back.
        store.RemoveBatchFromFile(first);

        Assert.Equal([10, 11], Numbers(first));
        Assert.Equal([12], Numbers(Load(30)));
    }

    /// <summary>Sparse, so that a file of gigabytes takes no room: one line of zeros, longer than any file is let be.</summary>
    [Theory]
    [InlineData(9L << 20)]
    [InlineData(5L << 30)]
    public void A_file_beyond_the_cap_is_set_aside_unread_and_costs_no_other_event(long length)
    {
        Directory.CreateDirectory(Folder);
        var huge = Path.Combine(Folder, "eventbatch_2020_0.evb");
        using (var file = File.Create(huge))
            file.SetLength(length);
        Spill(10, 3);

        var first = Load(2);
        Assert.True(store.RemoveBatchFromFile(first));

        Assert.Equal([10, 11], Numbers(first));
        Assert.Equal([12], Numbers(Load(30)));
        // The file is renamed with its length intact, and the single log line shows that the
        // second load does not meet it again.
        Assert.Equal(length, new FileInfo(huge + ".damaged").Length);
        Assert.Single(host.Log.Lines, line => line.Message.Contains("set aside"));
    }

    [Fact]
    public void An_event_larger_than_a_file_is_dropped_and_the_others_stay()
    {
        Spill(10, 3);

        // The data alone is 136 bytes, so with the JSON around it the line cannot fit even an
        // empty file.
        store.CacheBatches([new("huge", new string('x', ThreeLines), ""), new("13", "{}", "")]);

        Assert.Equal([10, 11, 12, 13], Numbers(Load(30)));
        Assert.Contains(host.Log.Lines, line => line.Message.Contains("huge"));
    }

    /// <summary>A folder where the rewrite's scratch file goes fails the rewrite as a full disk does.</summary>
    [Fact]
    public void A_rewrite_that_fails_leaves_the_file_whole_and_the_accepted_lines_go_once_there_is_room()
    {
        Spill(10, 3);
        var blocked = Directory.CreateDirectory(Files[0] + ".tmp");

        // The rewrite fails, so the file keeps its three lines, yet the next load starts at 11:
        // the store remembers which lines were accepted and skips them.
        Assert.False(store.RemoveBatchFromFile(Load(1)));
        Assert.Equal(3, File.ReadAllLines(Files[0]).Length);
        Assert.Equal([11, 12], Numbers(Load(30)));
        Assert.False(store.RemoveBatchFromFile(Load(1)));
        Assert.Equal([12], Numbers(Load(30)));

        blocked.Delete();
        // With the way free, this load also carries out the removal still owed, which leaves only
        // 12 on disk.
        Assert.Equal([12], Numbers(Load(30)));
        Assert.Equal(["""{"eventName":"12","eventData":"{}","time":""}"""], File.ReadAllLines(Files[0]));
    }

    [Fact]
    public void Accepted_lines_that_go_with_a_full_store_s_oldest_file_cost_no_line_of_the_next()
    {
        Spill(10, 15);
        Directory.CreateDirectory(Files[0] + ".tmp");
        // One accepted line, event 10, is now owed to the oldest file. The next spill drops that
        // file with 10 to 12, and the debt must go with it; carried over, it would swallow 13.
        Assert.False(store.RemoveBatchFromFile(Load(1)));

        Spill(25, 1);

        Assert.Equal(Enumerable.Range(13, 13), Numbers(Load(30)));
    }

    /// <summary>A clock whose wall time moves on by a step each time it is read; the rest is the host's.</summary>
    public class TickingClock : System.Reflection.DispatchProxy
    {
        private IClock inner = null!;
        private DateTime now;

        public TimeSpan Step { get; set; } = TimeSpan.FromMilliseconds(1);

        public static (IClock Clock, TickingClock Control) Over(IClock inner)
        {
            // The generated proxy implements IClock and derives from TickingClock, so both results
            // are one object. Create runs a constructor without arguments, which is why the fields
            // are set afterwards.
            var clock = Create<IClock, TickingClock>();
            var control = (TickingClock)(object)clock;
            (control.inner, control.now) = (inner, inner.Now);
            return (clock, control);
        }

        protected override object? Invoke(System.Reflection.MethodInfo? targetMethod, object?[]? args)
        {
            // A property getter reaches the proxy as a method named "get_Now"; other members are
            // passed to the wrapped clock by reflection.
            if (targetMethod?.Name != "get_" + nameof(IClock.Now))
                return targetMethod?.Invoke(inner, args);

            now += Step;
            // Returns the time from before the step, so the first reading equals the host's own
            // time.
            return now - Step;
        }
    }

    private static IEnumerable<int> Numbers(SendingBatchesInfo batch) => batch.Batches.Select(info => int.Parse(info.EventName));

    private void Spill(int first, int count) =>
        store.CacheBatches([.. Enumerable.Range(first, count).Select(number => new EventInfo($"{number}", "{}", ""))]);

    private SendingBatchesInfo Load(int count)
    {
        var batch = new SendingBatchesInfo(BatchesSource.File, [], []);
        store.LoadEventsFromFileToList(count, batch.Batches, batch.CorruptedBatches);
        return batch;
    }
}
