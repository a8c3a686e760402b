/*
 * Checks where the player stands on the chain of levels, on sound content and on damaged content.
 * The damage tests copy the English content to a temporary folder, spoil one file there and start
 * the game on it through OnInstallation, then delete the folder at the end. TaskPathManager's
 * index counts from 0 while the driver's ChainLevel counts from 1, so the two differ by one
 * wherever they are compared.
 */
using Velquor.Tests.Level;

namespace Velquor.Game.Tests.Content;

public sealed class TaskPathTests
{
    [Fact]
    public void The_path_resumes_where_it_was_after_a_temporary_level()
    {
        using var game = Driver.StartBeforeLevel(3);
        var path = game.Resolve<TaskPathManager>();
        game.OpenTemporary(LevelType.DailyChallenge);
        // A temporary level stands outside the path, which reports -1 until the next task is
        // prepared. Starting before level 3 means index 2, and that is what must come back.
        Assert.Equal(-1, path.GetCurrentTaskIndex());

        game.Host.Await(path.PrepareNextLevelTaskAsync(isWinPlacement: false));

        Assert.Equal(2, path.GetCurrentTaskIndex());
        Assert.True(path.HasMoreContent());
    }

    [Fact]
    public void Random_levels_are_flagged_only_while_the_position_is_past_the_map()
    {
        using var game = Driver.StartBeforeLevel(3);
        var (path, storage) = (game.Resolve<TaskPathManager>(), game.Profile().PreferencesStorage);
        var count = game.Resolve<LevelProvider>().BasicMapLevels!.Count;

        // The last valid index is count - 1, so count is the first position past the map. The
        // random pick then falls between 1 and count - 1, leaving out the first level.
        storage.ActualLevelIndex = count;
        game.Host.Await(path.PrepareNextLevelTaskAsync(isWinPlacement: true));
        Assert.InRange(path.GetCurrentTaskIndex(), 1, count - 1);
        Assert.True(game.Host.Preferences.HasKey(TaskPathManager.ForceRandomLevelKey));

        // Back on the last level of the map the flag has to go, even though no further content
        // follows.
        storage.ActualLevelIndex = count - 1;
        game.Host.Await(path.PrepareNextLevelTaskAsync(isWinPlacement: true));
        Assert.Equal((count - 1, false), (path.GetCurrentTaskIndex(), path.HasMoreContent()));
        Assert.False(game.Host.Preferences.HasKey(TaskPathManager.ForceRandomLevelKey));
    }

    [Fact]
    public void A_new_player_whose_first_level_is_damaged_starts_on_the_first_that_can_be_read()
    {
        var folder = DamagedFirstRun(0);
        using var game = Driver.Start(OnInstallation(folder));
        game.Wait(2);
        Assert.NotNull(game.CurrentLevel);
        // Index 32 or later means that the start lies beyond the damaged run, not on a level
        // inside it.
        Assert.True(game.Resolve<TaskPathManager>().GetCurrentTaskIndex() >= 32);
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>
    /// Zero selects a changed byte; the other values are written into the pack's index as a length,
    /// 8 &lt;&lt; 20 being 8,388,608.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(8 << 20)]
    [InlineData(int.MaxValue)]
    public void Levels_that_cannot_be_read_are_passed_over_once_and_each_win_plays_a_new_level(int claimedLength)
    {
        var folder = DamagedFirstRun(claimedLength);
        using var game = Driver.StartBeforeLevel(16, OnInstallation(folder)).EnterLevel();
        var first = game.CurrentLevel!.Id;
        var index = game.Resolve<TaskPathManager>().GetCurrentTaskIndex();
        // The game was set to begin at level 16, index 15, so reaching 32 shows that the
        // unreadable levels were skipped forward.
        Assert.True(index >= 32, $"{first} stands at {index}");
        Assert.Equal(index + 1, game.ChainLevel);
        Assert.Contains(game.Scene.Root.Find("SavingFails")!.Subtree.OfType<Label>(), label => label.Key == "StartupFailed.Damaged");

        var won = game.Host.Preferences.GetInt(ProfileKeys.WonLevels);
        List<string> played = [first];
        for (var win = 0; win < 3; win++)
            played.Add(game.WinLevel().EnterLevel().CurrentLevel!.Id);

        Assert.Equal(played.Count, played.Distinct().Count());
        // With index 32 the first level is number 33; three wins lead to 36, which is 32 plus the
        // four levels played.
        Assert.Equal(index + played.Count, game.ChainLevel);
        // Levels passed over do not count as won: the total grows by the three real wins.
        Assert.Equal(won + 3, game.Host.Preferences.GetInt(ProfileKeys.WonLevels));
        // The damaged pack is reported as an error once, however many of its levels are tried. The
        // map is not mentioned in the log, and the path manager writes one or two lines instead of
        // one per skipped level.
        Assert.Single(game.Host.Log.Errors, line => line.Message.Contains(IncludedPack.FileName, StringComparison.Ordinal));
        Assert.DoesNotContain(game.Host.Log.Lines, line => line.Message.Contains("IncludedBasicLevelMap", StringComparison.Ordinal));
        Assert.InRange(game.Host.Log.Lines.Count(line => line.Category == nameof(TaskPathManager)), 1, 2);
        Directory.Delete(folder, recursive: true);
    }

    [Theory]
    [InlineData("IncludedCategories.json")]
    [InlineData("IncludedDailyChallengeLevelMap.json")]
    [InlineData("IncludedRareLevelMap.json")]
    public void A_damaged_list_asks_to_install_again_and_leaves_no_blank_card(string list)
    {
        var folder = DamagedInstallation(IncludedPack.ListsFileName, bytes => BackendFilesLoaderTests.DamageRunOf(bytes, list));
        using var game = Driver.StartBeforeLevel(16, OnInstallation(folder));

        Assert.Contains(game.Scene.Root.Find("SavingFails")!.Subtree.OfType<Label>(), label => label.Key == "StartupFailed.Damaged");
        // A card shows its category's name first.
        Assert.DoesNotContain(game.Scene.Root.FindAll<LevelProgressionPanel>(),
            card => card.Subtree.OfType<Label>().First() is { IsActiveInHierarchy: true, Text: var name } && string.IsNullOrWhiteSpace(name));
        Assert.DoesNotContain(game.Scene.Root.FindAll<LevelProgressionPanel>(),
            card => card.IsActiveInHierarchy && card.Size.Y > 0 && !card.Subtree.OfType<Label>().Any(label => label.IsActiveInHierarchy));
        // The ordinary chain does not depend on these lists, so the player still enters level 16.
        Assert.Equal(16, game.EnterLevel().ChainLevel);
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>
    /// Covers text that is not JSON, valid JSON holding a null entry, and an empty file.
    /// </summary>
    [Theory]
    [InlineData("\u0001{]garbage")]
    [InlineData("[null]")]
    [InlineData("")]
    public void A_damaged_list_of_the_built_in_files_costs_no_level(string manifest)
    {
        var folder = DamagedInstallation("FilesManifest.json", _ => System.Text.Encoding.UTF8.GetBytes(manifest));
        using var game = Driver.StartBeforeLevel(16, OnInstallation(folder));

        Assert.Equal(16, game.EnterLevel().ChainLevel);
        // The levels are still found without a usable manifest, so the position stays at index 15;
        // the player gets the notice and the log a single error.
        Assert.Equal(15, game.Resolve<TaskPathManager>().GetCurrentTaskIndex());
        Assert.Contains(game.Scene.Root.Find("SavingFails")!.Subtree.OfType<Label>(), label => label.Key == "StartupFailed.Damaged");
        Assert.Single(game.Host.Log.Errors, line => line.Message.Contains("FilesManifest.json", StringComparison.Ordinal));
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void A_rare_level_whose_category_cannot_be_had_shows_no_blank_title_in_the_menu()
    {
        var folder = DamagedInstallation(IncludedPack.ListsFileName, bytes => BackendFilesLoaderTests.DamageRunOf(bytes, "IncludedCategories.json"));
        using var game = Driver.StartBeforeLevel(16, OnInstallation(folder)).OpenTemporary(LevelType.Rare);
        game.Resolve<IChangeRootStateNotifier>().RequestMainMenu();
        game.Wait(0.1).Settle().Wait(2);

        var card = game.Scene.Root.FindAll<NoticeCard>().Single(card => card.Subtree.OfType<Label>().Any(label => label.Key == "MainMenu.Rare.Note"));
        // Visibility is checked first, because a hidden card would pass the search for blank
        // active labels without proving anything.
        Assert.True(Driver.IsVisible(card));
        Assert.DoesNotContain(card.Subtree.OfType<Label>(), label => label.IsActiveInHierarchy && string.IsNullOrWhiteSpace(label.Text));
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void A_player_whose_levels_ahead_cannot_be_read_goes_on_after_them_not_from_the_start()
    {
        var folder = DamagedInstallation(IncludedPack.FileName, bytes => BackendFilesLoaderTests.DamageRunOf(bytes, "c040.json"));
        using var game = Driver.StartBeforeLevel(40, OnInstallation(folder)).EnterLevel();

        var index = game.Resolve<TaskPathManager>().GetCurrentTaskIndex();
        // Level 40 is index 39 and lies in the damaged run, so the next readable level must have a
        // higher index; a fallback to the start would give a lower one.
        Assert.True(index > 39, $"{game.CurrentLevel!.Id} stands at {index}");
        Assert.Equal(index + 1, game.ChainLevel);
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>
    /// Replaces just the content folder; the data path and web addresses are still resolved from
    /// the game's own registrations.
    /// </summary>
    private static DriverOptions OnInstallation(string folder) => new()
    {
        Overrides = builder => builder.Register(scope =>
            new ContentPaths(folder, scope.Resolve<Application>().PersistentDataPath, scope.Resolve<WebAddresses>())),
    };

    // The first run's bytes changed (no length given), or its index claiming a length that the pack does not hold.
    private static string DamagedFirstRun(int claimedLength) => DamagedInstallation(IncludedPack.FileName, bytes =>
    {
        // One flipped bit leaves the pack's size unchanged. The other branch overwrites the four
        // bytes at offsets 24 to 27, leaving the level data itself untouched.
        if (claimedLength == 0)
            bytes[BackendFilesLoaderTests.FirstRunStart(bytes) + 1000] ^= 0x10;
        else
            BitConverter.TryWriteBytes(bytes.AsSpan(16 + 8), claimedLength);
        return bytes;
    });

    /// <returns>A copy of the shipped content of English, one of its files damaged.</returns>
    private static string DamagedInstallation(string fileName, Func<byte[], byte[]> damage)
    {
        // The caller owns this folder and deletes it.
        var folder = Directory.CreateTempSubdirectory().FullName;
        var levels = Path.Combine(folder, "VelquorGameContent", "EN");
        Directory.CreateDirectory(levels);
        foreach (var shipped in Directory.GetFiles(BuiltInFiles.PathOf("VelquorGameContent/EN")))
            File.Copy(shipped, Path.Combine(levels, Path.GetFileName(shipped)));
        var damaged = Path.Combine(levels, fileName);
        // The damage is applied to the copy, so the shipped files stay intact for other tests. The
        // named file must be among those copied, or reading it throws.
        File.WriteAllBytes(damaged, damage(File.ReadAllBytes(damaged)));
        return folder;
    }
}

