namespace Velquor.Game.Tests;

public sealed class ServicesInPlayTests
{
    [Fact]
    public void Reminders_fire_at_the_hours_at_which_the_player_has_come()
    {
        using var game = Driver.StartBeforeLevel(3);
        game.CloseAndReopen(away: TimeSpan.FromHours(7));
        var calls = new RecordedCalls(game);

        game.EnterLevel();

        // The game was started at 12 and at 19; the afternoon, when it never was, keeps its last hour.
        var hours = calls.To("Notifications", "Send").Select(sent => ((DateTimeOffset)sent["notification"]!["fireTime"]!).Hour);
        Assert.Equal([12, 18, 19, 12], hours.TakeLast(4));
    }

    [Fact]
    public void A_played_level_sounds_unless_the_sound_is_switched_off()
    {
        using var game = Driver.StartInLevel(3, new() { Preset = "checkmarks" });
        List<AudioClip> heard = [];
        game.Resolve<AudioMixer>().Started += heard.Add;

        game.Tap("Pause").Tap("Button.Continue").Type("Q").Press(KeyCommand.Erase).Type("QQQQQQ").WinLevel().Wait(3);
        Assert.All(
            ["button", "key", "erase", "word_select", "word_wrong", "word_right", "victory"],
            name => Assert.Contains(AudioClip.Named(name), heard));

        game.Resolve<ProjectMessenger>().RaiseEvent(new SoundsSwitchedEvent(false));
        heard.Clear();
        game.WinLevel().Wait(3);
        Assert.Empty(heard);
    }
}
