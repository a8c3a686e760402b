/*
 * Checks reminders and sounds in a game that is really played, rather than in services set up
 * alone. Reminders are read from the recorded SDK calls; sounds are collected by a handler on the
 * mixer's Started event, which must be attached before the steps that are to be heard.
 */
using Velquor.Tests.Screens;

namespace Velquor.Game.Tests;

public sealed class ServicesInPlayTests
{
    [Fact]
    public void Reminders_fire_at_the_hours_at_which_the_player_has_come()
    {
        using var game = Driver.StartBeforeLevel(3);
        game.CloseAndReopen(away: TimeSpan.FromHours(7));
        // Made after the reopening, because it leaves out whatever was recorded before it.
        var calls = new RecordedCalls(game);

        game.EnterLevel();

        // The game was started at 12 and at 19; the afternoon, when it never was, keeps its last hour.
        var hours = calls.To("Notifications", "Send").Select(sent => ((DateTimeOffset)sent["notification"]!["fireTime"]!).Hour);
        // The three active hours are used in turn, so the fourth reminder is back at 12.
        Assert.Equal([12, 18, 19, 12], hours.TakeLast(4));
    }

    [Fact]
    public void A_played_level_sounds_unless_the_sound_is_switched_off()
    {
        using var game = Driver.StartInLevel(3, new() { Preset = "checkmarks" });
        List<string> heard = [];
        game.Resolve<AudioMixer>().Started += clip => heard.Add(clip.Name);

        // Each step is there for some of the sounds below: the pause menu for the button, Q and
        // Erase for the keys, the run of wrong letters for word_wrong, and the win for word_right
        // and victory.
        game.Tap("Pause").Tap("Button.Continue").Type("Q").Press(KeyCommand.Erase).Type("QQQQQQ").WinLevel().Wait(3);
        Assert.All(
            ["button", "key", "erase", "word_select", "word_wrong", "word_right", "victory"],
            name => Assert.Contains(name, heard));

        game.Resolve<ProjectMessenger>().RaiseEvent(new SoundsSwitchedEvent(false));
        // Emptied after the switch, so that the sounds of the first level do not count against the
        // silent one.
        heard.Clear();
        game.WinLevel().Wait(3);
        Assert.Empty(heard);
    }

    [Fact]
    public void The_gift_a_hint_an_opened_lock_and_the_choice_of_a_language_sound()
    {
        using var game = Driver.StartBeforeLevel(20).Under("manual");
        List<string> heard = [];
        game.Resolve<AudioMixer>().Started += clip => heard.Add(clip.Name);

        game.Tap("Shop").Tap("FreeHint").Wait(3).EnterLevel();
        game.Tap(game.Shown<KeyboardHintButton>()!).Wait(1).WinLevel().EnterLevel();
        game.OpenSettings().Tap("Language.Title").Tap("Language.DE");

        Assert.All(["gift", "hint", "unlock", "toggle"], name => Assert.Contains(name, heard));
    }
}
