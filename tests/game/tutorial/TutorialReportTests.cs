/*
 * Wins or skips the tutorial level and checks which step numbers went out as analytics events.
 * `Reported` reads them from the recorded Firebase calls in the order of sending, so comparing
 * whole lists catches a missing, repeated or misplaced step at once.
 */
namespace Velquor.Game.Tests.Tutorial;

public sealed class TutorialReportTests
{
    [Theory]
    [InlineData(null, 7)]
    [InlineData("manual", 5)]
    [InlineData("ciphers", 6)]
    [InlineData("chain", 7)]
    public void Every_step_is_reported_once_and_in_order(string? preset, int steps)
    {
        using var game = Driver.Start(new() { Preset = preset }).WinLevel().Wait(1);

        Assert.Equal(Enumerable.Range(1, steps), Reported(game, "g_tutorial_step"));
        Assert.Empty(Reported(game, "g_tutorial_skip"));
    }

    /// <summary>The older library's script reports its last step once the level is won; the other script just before.</summary>
    [Theory]
    [InlineData("", 7)]
    [InlineData("library_1.2.3", 6)]
    public void The_last_step_of_the_script_is_reported_on_its_side_of_the_win(string library, int reportedAtWin)
    {
        using var game = Driver.Start();
        game.Resolve<MigrationConfigProvider>().GetConfigInstance().LibraryId = library;
        // Starting at -1 keeps a win event that never arrives apart from one that arrives before
        // any step was reported.
        var atWin = -1;
        // The count is taken inside the handler, at the moment of the win; the later count of 7
        // shows that the remaining step still follows.
        using var wins = game.Resolve<LevelMessenger>().Subscribe<LevelWinEvent>(_ => atWin = Reported(game, "g_tutorial_step").Count);
        game.WinLevel().Wait(1);

        Assert.Equal((reportedAtWin, 7), (atWin, Reported(game, "g_tutorial_step").Count));
    }

    [Fact]
    public void A_skip_reports_the_step_at_which_the_player_gave_up()
    {
        // Continue and two followed pointers bring the player to step 3, so the skip must carry
        // the number of the last step reported.
        using var game = Driver.Start().Tap("Button.Continue").FollowPointer().FollowPointer().Tap("Tutorial.Skip").Wait(1);

        Assert.Equal([1, 2, 3], Reported(game, "g_tutorial_step"));
        Assert.Equal([3], Reported(game, "g_tutorial_skip"));
    }

    /// <summary>
    /// Filtering by name comes first, since `step_order` is read without a null check. Going
    /// through text lets the value be recorded as a number or a string.
    /// </summary>
    private static List<int> Reported(Driver game, string eventName) =>
    [
        .. from call in RecordedCalls.To(game.Resolve<CallRecorder>(), "Firebase", "LogEvent")
           where (string?)call["name"] == eventName
           select int.Parse(call["parameters"]!["step_order"]!.ToString(), CultureInfo.InvariantCulture),
    ];
}
