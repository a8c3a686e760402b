/*
 * Checks what the game rescues when its preferences database is damaged between two runs. A driver
 * plays to a known level, the file is spoiled through the callback that gets the data folder, and
 * the reopened game is compared with the state before. The tests cover the progress kept, the
 * wording of the notice and the place it takes on the menu.
 */
using System.Text;

using Velquor.Tests.Level;

namespace Velquor.Tests.App;

public sealed class DamagedSaveTests
{
    public static TheoryData<string> Damages => ["emptied", "cut in half", "a damaged header", "a folder"];

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_save_is_rebuilt_from_what_still_holds_and_the_player_is_told_what_was_kept(string damage)
    {
        using var game = Driver.StartBeforeLevel(16);
        // Read before the damage, since the counter is stored apart from the list of ended levels
        // and must survive as well.
        var won = game.Host.Preferences.GetInt(ProfileKeys.WonLevels);

        game.CloseChangeAndReopen(folder => Damage(Path.Combine(folder, "preferences.db"), damage)).Settle().Wait(1);

        Assert.Equal(16, game.ChainLevel);
        // Standing before level 16 means that levels 1 to 15 are won, hence 15 here and in the
        // notice.
        Assert.Equal(15, game.Profile().PlayerProgressHandler.IDEndedLevels.Count);
        Assert.Equal(won, game.Host.Preferences.GetInt(ProfileKeys.WonLevels));
        Assert.True(game.Shows("Play level 16"), string.Join("|", game.Texts));
        // The number and its noun are joined by a no-break space, so an ordinary space here would
        // not match. What stands between the two ends of the text is left unchecked.
        Assert.Contains(game.Texts, text => text.StartsWith("Your saved game was damaged. Kept: 15\u00A0levels won and ", StringComparison.Ordinal)
            && text.EndsWith("Next up: level 16.", StringComparison.Ordinal));
        var statistics = game.Resolve<GameStatisticService>();
        statistics.ShowStatisticPopUp("main");
        Assert.Equal(won, statistics.Record[GameStatisticType.LevelsCompleted]);
        game.Back().WinLevel();
        // Tuple elements are evaluated from left to right, so the game is reopened first and the
        // counter is read from the new run.
        Assert.Equal((17, won + 1), (game.CloseAndReopen().ChainLevel, game.Host.Preferences.GetInt(ProfileKeys.WonLevels)));
        Assert.DoesNotContain(game.Texts, text => text.Contains("saved game was damaged", StringComparison.Ordinal));
    }

    [Fact]
    public void A_sound_save_leaves_no_text_with_an_unfilled_place_even_in_a_hidden_notice()
    {
        using var game = Driver.StartBeforeLevel(3);
        Assert.DoesNotContain(game.Scene.Root.FindAll<Label>(), label => label.Text.Contains("{0}", StringComparison.Ordinal));
    }

    [Fact]
    public void Without_the_backend_the_levels_read_back_from_a_damaged_save_vouch_for_the_tutorial_that_it_lost()
    {
        using var game = Driver.StartBeforeLevel(6, new() { Configs = """{"migrationConfig":{"backendProgressEnable":false}}""" });
        // With the tutorial mark gone before the damage, the 1 expected below can only have been
        // set anew by the game.
        game.Host.Preferences.DeleteKey(ProfileKeys.TutorialPassed);

        game.CloseChangeAndReopen(folder => Damage(Path.Combine(folder, "preferences.db"), "a damaged header")).Settle().Wait(1);

        Assert.Equal((6, 1), (game.ChainLevel, game.Host.Preferences.GetInt(ProfileKeys.TutorialPassed)));
        Assert.True(game.Shows("Play level 6"), string.Join("|", game.Texts));
    }

    [Fact]
    public void The_notice_of_a_damaged_save_leaves_the_head_and_the_logo_in_view_and_gives_the_room_back_as_it_goes()
    {
        using var game = Driver.StartBeforeLevel(6);
        game.CloseChangeAndReopen(folder => Damage(Path.Combine(folder, "preferences.db"), "a damaged header"));
        game.WaitUntil(() => game.Shows("DamagedSave.Text")).Wait(0.5);

        var notice = game.Scene.Root.Find("DamagedSave")!.FindAll<Box>().First(Driver.IsVisible).WorldRect;
        var head = new[] { "Gear", "Lives", "Shop" }.Select(name => game.Scene.Root.Find(name)!.WorldRect);
        Assert.DoesNotContain(head, button => button.Overlaps(notice));
        // Only the visible logo inside the main menu form counts; Single fails if there is none or
        // more than one.
        var logo = game.Scene.Root.FindAll<LogoView>().Single(logo => Driver.IsVisible(logo) && logo.FindInParents<DefaultMainMenuForm>() is not null);
        Assert.DoesNotContain(logo.Children, tile => tile.WorldRect.Overlaps(notice));

        // Taken while the notice still pushes the logo down; once it has gone, the padding must be
        // smaller.
        var lowered = logo.Padding.Top;
        game.Tap("Gear").Back().Wait(1);
        Assert.False(game.Shows("DamagedSave.Text"));
        Assert.True(logo.Padding.Top < lowered);
    }

    private static void Damage(string path, string how)
    {
        // Read before the switch, so the path must be an existing file whichever damage is asked
        // for.
        var bytes = File.ReadAllBytes(path);
        switch (how)
        {
            case "emptied":
                File.WriteAllBytes(path, []);
                break;
            case "cut in half":
                File.WriteAllBytes(path, bytes[..(bytes.Length / 2)]);
                break;
            case "a damaged header":
                // SQLite's header takes the first 100 bytes; the pages after it stay whole, so the
                // rows are still there to be found. A file shorter than that makes Fill throw.
                Array.Fill(bytes, (byte)'#', 0, 100);
                File.WriteAllBytes(path, bytes);
                break;
            default:
                // Puts a folder where the file was. The note inside keeps it from being empty, so
                // a non-recursive delete cannot remove it. Any name not listed above ends here
                // too.
                File.Delete(path);
                Directory.CreateDirectory(path);
                File.WriteAllText(Path.Combine(path, "note"), "x", Encoding.UTF8);
                break;
        }
    }
}
