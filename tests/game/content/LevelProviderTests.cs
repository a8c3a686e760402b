/*
 * Exercises the level provider and the finder of the next level: types and categories, the choice
 * of map, caching, fetching ahead, and what happens when a level is missing, damaged or out of
 * reach. A test first includes or serves files on the rig, then calls Start, which writes the
 * basic map and reloads the provider. Next asks the finder for the level at a position and runs
 * the loop until it has one. xunit makes a new instance for each test, so no files or preferences
 * are shared between them.
 */
using System.Runtime.CompilerServices;
using static Velquor.Game.Tests.Content.ContentRig;

namespace Velquor.Game.Tests.Content;

public sealed class LevelProviderTests : IDisposable
{
    private readonly ContentRig rig = new();

    public void Dispose() => rig.Dispose();

    [Fact]
    public void Category_runs_decide_types_and_next_categories()
    {
        // Level "1" stands in the rare map and in the basic one, and the basic map decides its
        // type.
        rig.Include("IncludedRareLevelMap", Map("1", "rare"));
        rig.Include("IncludedCategories", """{"categories":[{"Id":"B","BackgroundColor":" 255, 128 ,0","KeysColor":"1,2"},{"Id":"C"}]}""");
        Start("1:A", "2:A", "3:B", "4:B", "5:B", "6:C", "7");

        // The last level of a run of one category is Hard: 2 ends A, 5 ends B, and 6 is a run of
        // its own. Level 7 has no category but still counts as a run of one. An id that no map
        // holds is Basic.
        Assert.Equal(
            "Basic Hard Basic Basic Hard Hard Hard Rare Basic",
            string.Join(' ', "1 2 3 4 5 6 7 rare none".Split(' ').Select(rig.Levels.GetLevelTypeByID)));
        // The argument is an index from zero, so 3 means level "4", whose run of B covers the
        // indexes 2 to 4.
        Assert.Equal([2, 3, 4], rig.Levels.GetLevelIndexesInCategoryForLevel(rig.Levels.BasicMapLevels, 3)!);
        Assert.Equal(["B", "C", null], "1 5 7".Split(' ').Select(id => rig.Levels.GetNextVelquorCategoryForLevel(id)?.Id));
        var category = rig.Levels.GetVelquorCategoryForLevel("3")!;
        // A colour needs three numbers. "1,2" has two, so the keys fall back to white, while the
        // spaces in the other text do no harm.
        Assert.Equal((0xFFFF8000, 0xFFFFFFFF), ((uint)category.BackgroundColor.ToSkia(), (uint)category.KeysColor.ToSkia()));
        Assert.Same(category, rig.Levels.GetVelquorCategory("B"));
        Assert.Equal("categories/ocean_broken1", rig.Levels.GetIconCategoriesAnimation("ocean").First?.Name);
    }

    [Theory]
    [InlineData(null, 0)]
    [InlineData("[1]", 0)]
    [InlineData("""{"_levels_id":["c002"]}""", 1)]
    public void A_list_of_the_installation_that_cannot_be_read_is_empty_and_said(string? text, int count)
    {
        // The host has to exist before the list is read, since its log is where the complaint is
        // looked for.
        using var host = new HeadlessHost();
        Assert.Equal(count, MapSO.Installed("config/locked-levels.json", _ => text).LevelIds.Length);
        // A list that could be read has count 1 and expects no line; a missing or misshapen one
        // has count 0 and expects exactly one.
        Assert.Equal(1 - count, host.Log.Lines.Count(line => line.Message.Contains("locked-levels.json", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_blank_id_is_a_basic_level_of_no_category_even_where_a_map_holds_it()
    {
        rig.Include("IncludedCategories", """{"categories":[{"Id":"A"}]}""");
        // The entry has a space for its id and A for its category, so the lookups below could find
        // it if blank ids were not turned away.
        Start(" :A");

        Assert.Equal(LevelType.Basic, rig.Levels.GetLevelTypeByID(" "));
        Assert.Null(rig.Levels.GetVelquorCategoryForLevel(" "));
        Assert.False(rig.Levels.IsLastLevelInCategorySequence(" "));
        Assert.Equal(0, rig.Levels.GetForceOpenLettersCountForLevel(" "));
    }

    /// <summary>
    /// The extension is dropped before the lookup, and the placeholder keeps the "_broken2" ending
    /// so that an animation gets the matching frame. A path that climbs out of the folder counts as
    /// missing, and a blank name gives no picture at all.
    /// </summary>
    [Theory]
    [InlineData("ocean.png", false, "categories/ocean")]
    [InlineData("nowhere", false, "categories/placeholder")]
    [InlineData("nowhere_broken2", true, "categories/placeholder_broken2")]
    [InlineData("../items/heart", false, "categories/placeholder")]
    [InlineData(" ", false, null)]
    public async Task A_missing_picture_falls_back_to_the_placeholder(string name, bool isAnimationIcon, string? found)
    {
        var images = new AtlasImageLoader();
        await images.LoadResourcesAsync();

        Assert.Equal(found, images.GetSprite(name, isAnimationIcon)?.Name);
    }

    [Fact]
    public void Blank_and_repeated_ids_are_dropped_from_a_map()
    {
        Start("a", " ", "a", "b");
        Assert.Equal(["a", "b"], rig.Levels.BasicMapLevels!.Select(entry => entry.Id));
        // One error for the blank id and one for the repeated one, whose first entry is kept.
        Assert.Equal(2, rig.Host.Log.Errors.Count());
    }

    [Fact]
    public void A_map_that_cannot_be_had_falls_back_to_the_last_one_then_to_the_built_in_one()
    {
        // Points the configuration at another map, reloads and tells which map won by its first
        // level. The calls build on each other, so their order matters.
        string FirstLevelWith(string mapName)
        {
            rig.Configs.With($$$"""{"levelMapFileNamesEn":{"basic":"{{{mapName}}}.JSON"}}""");
            rig.Reinit();
            return rig.Levels.BasicMapLevels![0].Id;
        }

        rig.Include("IncludedBasicLevelMap", Map("built-in"));
        rig.Serve("spring", Map("spring"));
        rig.Serve("summer", """{"levels":[]}""");
        // "winter" is not served, so the built-in map is used. "spring" is downloaded, and it
        // stays in use when "summer" turns out to hold no levels.
        Assert.Equal(["built-in", "spring", "spring"], [FirstLevelWith("winter"), FirstLevelWith("spring"), FirstLevelWith("summer")]);
    }

    [Theory]
    [InlineData("EN", "OWЖS", "SLOW", false)] // a letter of another alphabet in the quote
    [InlineData("EN", "OWLS", "SΩOW", false)] // and in a clue
    [InlineData("DE", "STRAßE", "STRASSE", false)] // no key for it, nor for a partner
    [InlineData("FR", "ÇA VA", "L'ÂGE", true)] // accented letters typed with their plain keys, and the apostrophe's own key
    [InlineData("RU", "ЁЖИК", "ОБЪЁМ", true)] // partners of keys that the keyboard has
    [InlineData("EN", "owls", "slow", true)]
    public void A_level_with_a_letter_that_the_keyboard_lacks_is_passed_over_with_a_line_that_names_it(
        string locale, string quote, string clue, bool isReadable)
    {
        rig.Include("a", $$"""{"Id":"a","CategoryId":"A","PhraseSymbolList":"{{quote}}","Words":[{"WordSymbolList":"{{clue}}"}]}""", locale: locale);
        rig.Include("b", LevelFile("b"), locale: locale);
        rig.Include("IncludedBasicLevelMap", Map("a", "b"), locale: locale);
        rig.Reinit(Enum.Parse<LocaleCode>(locale));

        Assert.Equal(isReadable ? "a" : "b", Next(0).Id);
        Assert.Equal(isReadable, rig.Await(rig.Levels.GetVelquorTaskAsync("a")) is not null);
        Assert.Equal(isReadable, rig.Await(rig.Levels.CanOpenAsync("a")));
        // Asks once more for a level already looked up above; the count below then shows that the
        // complaint is logged once and not at every lookup.
        rig.Await(rig.Levels.GetVelquorTaskAsync("a"));
        Assert.Equal(isReadable ? 0 : 1, rig.Host.Log.Errors.Count(line => line.Message.Contains("passed over", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_level_is_one_object_until_a_reload_and_survives_an_unknown_category()
    {
        rig.Include("a", LevelFile("a"));
        Start("a");
        var level = rig.Await(rig.Levels.GetVelquorTaskAsync("a"))!;
        // No category list was included, so the part before the slash is empty and the level still
        // loads.
        Assert.Equal("/a", level.GetAdsShowPayload("win", 1).LevelId);
        Assert.Same(level, rig.Await(rig.Levels.GetVelquorTaskAsync("a")));
        rig.Reinit();
        Assert.NotSame(level, rig.Await(rig.Levels.GetVelquorTaskAsync("a")));
    }

    [Fact]
    public void A_level_in_use_stays_one_object_and_one_that_nobody_holds_is_let_go()
    {
        var ids = Enumerable.Range(0, 40).Select(number => $"l{number}").ToArray();
        Array.ForEach(ids, id => rig.Include(id, LevelFile(id)));
        Start(ids);
        // This reference keeps the first level alive through the collection below, while nothing
        // here holds the second.
        var held = rig.Await(rig.Levels.GetVelquorTaskAsync(ids[0]))!;
        var dropped = LoadAndForget(ids[1]);

        // Loads the other 38 levels, so that the second is no longer among the recent ones when
        // the collector runs.
        foreach (var id in ids[2..])
            rig.Await(rig.Levels.GetVelquorTaskAsync(id));
        GC.Collect();
        GC.WaitForPendingFinalizers();

        Assert.Same(held, rig.Await(rig.Levels.GetVelquorTaskAsync(ids[0])));
        Assert.False(dropped.TryGetTarget(out _));
        // A level that was let go is simply loaded again when asked for.
        Assert.Equal(ids[1], rig.Await(rig.Levels.GetVelquorTaskAsync(ids[1]))?.Id);
    }

    [Theory]
    [InlineData(true, "b c d")]
    [InlineData(false, "")]
    public void Fetching_ahead_stops_after_three_downloads(bool isAllowed, string expected)
    {
        string[] ids = ["a", "b", "c", "d", "e"];
        Array.ForEach(ids, id => rig.Serve(id, LevelFile(id)));
        Start(ids);
        rig.Levels.AvailableLevelsDownloading = isAllowed;
        // Starts at index 1, so "a" is not fetched, and "e" would be the fourth download.
        rig.Host.Await(rig.Levels.DownloadNextLevelsAsync(rig.Levels.BasicMapLevels, 1));
        Assert.Equal(expected, string.Join(' ', ids.Where(id => File.Exists(rig.Downloaded(id + ".json")))));
    }

    [Fact]
    public void Fetching_ahead_asks_for_each_level_in_the_language_of_the_moment()
    {
        string[] ids = ["a", "b", "c"];
        foreach (var locale in new[] { "EN", "DE" })
            Array.ForEach(ids, id => rig.Serve(id, LevelFile(id), locale: locale));
        // German needs a map of its own, because the reload in the middle of the test reads the
        // map of the new language.
        rig.Include("IncludedBasicLevelMap", Map(ids), locale: "DE");
        Start(ids);

        var fetching = rig.Levels.DownloadNextLevelsAsync(rig.Levels.BasicMapLevels, 0);
        // Waits for the first file only, so the change of language falls between the first and the
        // second download.
        rig.Host.RunUntil(() => File.Exists(rig.Downloaded("a.json")));
        rig.Reinit(LocaleCode.DE);
        rig.Host.Await(fetching);

        var paths = rig.Get<ContentPaths>();
        var fetched = ids.SelectMany(id => new[] { "EN", "DE" }
            .Where(locale => File.Exists(paths.GetDownloadedFilePath(locale, id + ".json")))
            .Select(locale => $"{locale}:{id}"));
        Assert.Equal("EN:a DE:b DE:c", string.Join(' ', fetched));
    }

    [Fact]
    public void The_stored_download_switch_is_read_once_and_changed_only_through_the_provider()
    {
        Start("a");
        Assert.True(rig.Levels.AvailableLevelsDownloading);
        // Writes behind the provider's back, and the next line shows that the value read earlier
        // still holds.
        rig.Host.Preferences.SetInt("AvailableLevelsDownloadingKey", 0);
        Assert.True(rig.Levels.AvailableLevelsDownloading);

        rig.Levels.AvailableLevelsDownloading = false;
        // The fallback of 1 matters: if the provider had stored nothing, the 0 expected here would
        // not come out.
        Assert.Equal((false, 0), (rig.Levels.AvailableLevelsDownloading, rig.Host.Preferences.GetInt("AvailableLevelsDownloadingKey", 1)));
    }

    /// <summary>
    /// A missing level is passed over for the next one in the map. Past the end of the map, or once
    /// all levels are completed, the choice is reported as random, but it still falls on a level
    /// whose file is present.
    /// </summary>
    [Theory]
    [InlineData(1, false, "a b c", "b", false)]
    [InlineData(1, false, "a c", "c", false)]
    [InlineData(0, true, "a c", "c", true)]
    [InlineData(9, false, "a b", "b", true)]
    [InlineData(0, true, "a", "a", true)]
    public void The_path_always_finds_a_level_that_loads(int position, bool allCompleted, string present, string expected, bool isRandom)
    {
        Array.ForEach(present.Split(' '), id => rig.Include(id, LevelFile(id)));
        Start("a", "b", "c");
        Assert.Equal((expected, isRandom), Next(position, allCompleted));
    }

    [Fact]
    public void A_level_missing_offline_arrives_after_the_player_reconnects()
    {
        var retries = 0;
        rig.Serve("b", LevelFile("b"));
        rig.IsReachable = false;
        // The connection returns only at the third try. The single screen expected below shows
        // that the failed tries reuse the open one.
        rig.OnRetry = () => rig.IsReachable = ++retries == 3;
        Start("a", "b");

        Assert.Equal("b", Next(1).Id);
        Assert.Equal([new PopupShowAnalyticsData("win", "b", 1)], rig.NoInternetScreens);
    }

    [Fact]
    public void The_offline_blocker_spares_the_first_two_levels()
    {
        string[] ids = ["a", "b", "c"];
        Array.ForEach(ids, id => rig.Include(id, LevelFile(id)));
        rig.Serve("other", "{}");
        rig.Configs.With("""{"noInternetConfig":{"enable":true,"levelsToBlock":1}}""");
        rig.IsReachable = false;
        rig.OnRetry = () => rig.IsReachable = true;
        Start(ids);

        // The calls run from left to right while the game is offline. The limit is 1, yet the
        // second level passes too; the third is held back although its file is built in, until
        // OnRetry restores the connection.
        Assert.Equal(["a", "b", "c"], [Next(0).Id, Next(1).Id, Next(2).Id]);
        Assert.Equal("c", Assert.Single(rig.NoInternetScreens).LevelID);
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(12, true)]
    [InlineData(1, false)]
    public void Built_in_levels_that_cannot_be_read_are_passed_over_without_asking_to_reconnect(int damaged, bool hasServer)
    {
        // One good level stands before the damaged ones and one after them. With 12 damaged, l1 to
        // l12 are passed over and l13 is found.
        var ids = Enumerable.Range(0, damaged + 2).Select(index => $"l{index}").ToArray();
        foreach (var (id, index) in ids.Select((id, index) => (id, index)))
            rig.Include(id, index >= 1 && index <= damaged ? "\u0001{]ÿ" : LevelFile(id));
        rig.IsReachable = false;
        rig.HasServer = hasServer;
        rig.Restart();
        Start(ids);

        Assert.Equal(ids[^1], Next(1).Id);
        Assert.Empty(rig.NoInternetScreens);
    }

    [Fact]
    public void Without_a_content_server_a_level_that_is_not_shipped_is_passed_over_without_asking_to_reconnect()
    {
        rig.Include("a", LevelFile("a"));
        rig.Include("c", LevelFile("c"));
        rig.IsReachable = false;
        rig.HasServer = false;
        rig.Restart();
        Start("a", "b", "c");

        // Level "b" is nowhere to be had, and with no server configured a reconnection could not
        // bring it, so the finder goes on to "c".
        Assert.Equal("c", Next(1).Id);
        Assert.Empty(rig.NoInternetScreens);
    }

    /// <summary>
    /// Kept out of line so that no local or temporary of the calling test still refers to the level
    /// when the collector runs.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private WeakReference<VelquorTask> LoadAndForget(string id) => new(rig.Await(rig.Levels.GetVelquorTaskAsync(id))!);

    /// <summary>
    /// The map must be written before the reload, which reads it. Entries may carry a category, as
    /// in "1:A".
    /// </summary>
    private void Start(params string[] basicMap)
    {
        rig.Include("IncludedBasicLevelMap", Map(basicMap));
        rig.Reinit();
    }

    /// <summary>
    /// "win" is the placement passed to the finder, and it comes back in the data of the offline
    /// screen.
    /// </summary>
    private (string Id, bool IsRandom) Next(int position, bool allCompleted = false)
    {
        var (level, isRandom) = rig.Await(rig.Get<NextLevelFinder>().FindAsync(position, allCompleted, "win"));
        return (level.Id, isRandom);
    }
}
