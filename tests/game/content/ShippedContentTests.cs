/*
 * Walks the shipped maps of four level types in each language and loads their entries with
 * downloading turned off. ReinitAsync has to finish first, because the maps are read from the
 * provider it switches.
 */
using Velquor.Tests.Level;

namespace Velquor.Game.Tests.Content;

public sealed class ShippedContentTests
{
    [Fact]
    public void Every_entry_of_every_map_loads_in_its_language_without_a_download()
    {
        using var game = Driver.StartBeforeLevel(3);
        var levels = game.Resolve<LevelProvider>();

        foreach (var locale in Enum.GetValues<LocaleCode>())
        {
            game.Host.Await(levels.ReinitAsync(locale));
            foreach (var type in new[] { LevelType.Basic, LevelType.Rare, LevelType.DailyChallenge, LevelType.Secret })
            {
                Assert.All(levels.GetLevelMapByLevelType(type)!, entry =>
                {
                    var level = game.Host.Await(levels.GetVelquorTaskAsync(entry.Id, withoutDownloading: true));
                    // The null-conditional access makes a level that failed to load show up as a
                    // mismatch naming its entry.
                    Assert.Equal((entry.Id, locale), (level?.Id, level?.Locale));
                    Assert.NotNull(level!.ParentCategory.Icon);
                });
            }
        }
    }
}
