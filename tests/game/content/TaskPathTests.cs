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

        storage.ActualLevelIndex = count;
        game.Host.Await(path.PrepareNextLevelTaskAsync(isWinPlacement: true));
        Assert.InRange(path.GetCurrentTaskIndex(), 1, count - 1);
        Assert.True(game.Host.Preferences.HasKey(TaskPathManager.ForceRandomLevelKey));

        storage.ActualLevelIndex = count - 1;
        game.Host.Await(path.PrepareNextLevelTaskAsync(isWinPlacement: true));
        Assert.Equal((count - 1, false), (path.GetCurrentTaskIndex(), path.HasMoreContent()));
        Assert.False(game.Host.Preferences.HasKey(TaskPathManager.ForceRandomLevelKey));
    }

    [Fact]
    public void A_new_player_whose_first_level_is_damaged_starts_on_the_first_that_can_be_read()
    {
        var folder = Directory.CreateTempSubdirectory().FullName;
        var levels = Path.Combine(folder, "VelquorGameContent", "EN");
        Directory.CreateDirectory(levels);
        foreach (var file in Directory.GetFiles(BuiltInFiles.PathOf("VelquorGameContent/EN")))
            File.Copy(file, Path.Combine(levels, Path.GetFileName(file)));
        var pack = Path.Combine(levels, IncludedPack.FileName);
        var bytes = File.ReadAllBytes(pack);
        bytes[BackendFilesLoaderTests.FirstRunStart(bytes) + 1000] ^= 0x10;
        File.WriteAllBytes(pack, bytes);

        using var game = Driver.Start(new()
        {
            Overrides = builder => builder.Register(scope =>
                new ContentPaths(folder, scope.Resolve<Application>().PersistentDataPath, scope.Resolve<WebAddresses>())),
        });
        game.Wait(2);
        Assert.NotNull(game.CurrentLevel);
        Assert.True(game.Resolve<TaskPathManager>().GetCurrentTaskIndex() >= 32);
        Directory.Delete(folder, recursive: true);
    }
}
