/*
 * Pins the exact JSON of the stored mode records, then checks that a remote preset applied to a
 * running game changes the mode that its service reports.
 */
using System.Text.Json;

namespace Velquor.Game.Tests.Modes;

public sealed class ModeRecordTests
{
    [Theory]
    [InlineData(typeof(LockerState), """{"lockerType":0,"leftSide":0,"rightSide":0}""")]
    [InlineData(typeof(ModeData), """{"defaultMode":-1,"currentMode":0,"movesTutorialShown":0,"mistakesTutorialShown":0}""")]
    [InlineData(typeof(BoosterCopyData), """{"tutorialShown":-1,"boosterCopyCount":-1}""")]
    [InlineData(typeof(LockersData), """{"_lockersTutorial1Shown":0,"_lockersTutorial2Shown":0}""")]
    [InlineData(typeof(HiddenCipherTutorialData), """{"completedTypes":[]}""")]
    public void Stored_records_keep_their_keys_and_their_initial_values(Type record, string json)
    {
        // An empty object sets no member, so the output shows the names, their order and the
        // initial values as one exact string.
        Assert.Equal(json, JsonSerializer.Serialize(JsonSerializer.Deserialize("{}", record)));
        Assert.Equal(json, JsonSerializer.Serialize(JsonSerializer.Deserialize(json, record)));
    }

    [Fact]
    public void A_changed_remote_default_replaces_the_stored_mode()
    {
        using var game = Driver.StartBeforeLevel(5);
        Assert.Equal(ModeType.Mistakes, game.Resolve<ModeService>().CurrentMode);

        // The same game goes from Mistakes to Moves, so the mode it had before does not win over
        // the preset.
        Assert.Equal(ModeType.Moves, game.Under("manual").Resolve<ModeService>().CurrentMode);
    }
}
