/*
 * Checks which button of a popup the Enter and back keys press. Some tests place bare
 * `PopupFrame`s on chosen layers and log the names of the buttons taken; others go through real
 * popups of the game. The logging handlers close nothing, so a frame stays up and can receive the
 * next key. The rules covered are that the main button answers Enter, the way out answers the back
 * key, the top popup alone hears keys, and risky buttons ignore Enter.
 */
using Velquor.Tests.Screens;

namespace Velquor.Tests.Ui;

public sealed class PopupKeysTests
{
    private const string Notice = """{"rareLevelsConfig":{"rareLevelsStartLevel":5}}""";

    [Theory]
    [InlineData(KeyCommand.Back)]
    [InlineData(KeyCommand.Enter)]
    public void A_popup_with_one_button_closes_on_the_back_key_and_on_Enter(KeyCommand key)
    {
        using var game = Driver.Start(new() { Configs = Notice });
        game.PlayUntil<MistakesModeTutorialPopUp>();
        game.Wait(1);

        game.Press(key).Wait(1);

        Assert.False(game.Shows<MistakesModeTutorialPopUp>());
    }

    [Fact]
    public void Enter_takes_the_main_button_and_the_back_key_the_way_out_where_there_are_two()
    {
        using var game = Driver.StartBeforeLevel(2);
        var frame = new PopupFrame("Quit.Title", [Kit.PrimaryButton("Quit.Stay").Named("Main"), Kit.Button("Quit.Leave").LeavesPopup().Named("Out")]);
        var taps = new List<string>();
        game.Scene.Root.Add(frame.OnLayer(Layers.Toasts).Stretch());
        foreach (var button in frame.Card.FindAll<Button>())
            button.Does(() => taps.Add(button.Name));
        game.Wait(1);

        game.Press(KeyCommand.Enter).Press(KeyCommand.Back).Wait(1);

        Assert.Equal(["Main", "Out"], taps);
    }

    [Fact]
    public void Keys_reach_only_the_popup_on_top()
    {
        using var game = Driver.StartBeforeLevel(2);
        var taps = new List<string>();
        // The higher layer is on top, and both frames have the same button, so a key that leaked
        // through would add "Under" to the list.
        foreach (var (name, layer) in new[] { ("Under", Layers.Toasts), ("Over", Layers.Toasts + 1) })
            game.Scene.Root.Add(new PopupFrame(null, [Kit.PrimaryButton("Button.Ok").Does(() => taps.Add(name))]).OnLayer(layer).Stretch());
        game.Wait(1);

        game.Press(KeyCommand.Enter).Wait(1);

        Assert.Equal(["Over"], taps);
    }

    [Fact]
    public void The_back_key_pressed_on_the_question_of_a_rare_level_lets_it_go_and_Enter_looks_again()
    {
        using var game = Driver.StartBeforeLevel(3);
        var levels = game.Resolve<LevelProvider>();
        var rare = game.Host.Await(levels.GetVelquorTaskAsync(levels.RareMapLevels![0].Id))!;
        game.Resolve<IUiService>().ShowScreen<DisplayLevelPopUpForm, DisplayLevelPopUpFormDataContainer>(new(rare) { RareLevel = true });

        // The first Back on the card raises the question whether to skip it, and Enter returns to
        // the card, where unlocking is possible again. Below, a second Back on the question closes
        // the popup for good.
        game.Wait(1).Back().Wait(1).Press(KeyCommand.Enter).Wait(1);
        Assert.True(game.CanTap("LevelCard.Unlock"));

        game.Back().Wait(1);
        Assert.True(game.Shows("LevelCard.Skip.Title"));
        game.Back().Wait(2);
        Assert.False(game.Shows<DisplayLevelPopUpForm>());
    }

    [Fact]
    public void Enter_never_takes_a_choice_that_cannot_be_taken_back()
    {
        using var game = Driver.StartBeforeLevel(2);
        var taps = new List<string>();
        var frame = new PopupFrame("DeleteData.Sure", [Kit.Button("Button.No").LeavesPopup().Named("No"), Kit.RiskyButton("Button.Yes").Named("Yes")]);
        var alone = new PopupFrame("DeleteData.Sure", [Kit.RiskyButton("Button.Yes").Named("Alone")]);
        foreach (var (popup, layer) in new[] { (frame, Layers.Toasts), (alone, Layers.Toasts + 1) })
        {
            game.Scene.Root.Add(popup.OnLayer(layer).Stretch());
            foreach (var button in popup.Card.FindAll<Button>())
                button.Does(() => taps.Add(button.Name));
        }

        // On top is a popup whose sole button is risky: Enter must neither press it nor fall
        // through to the popup beneath.
        game.Wait(1).Press(KeyCommand.Enter).Wait(1);
        // Hiding the upper popup hands the keys to the lower one.
        alone.Active = false;
        game.Wait(1).Press(KeyCommand.Enter).Press(KeyCommand.Back).Wait(1);

        // The single "No" comes from the back key; had Enter taken it too, it would be listed
        // twice.
        Assert.Equal(["No"], taps);
    }

    [Fact]
    public void Enter_pressed_twice_on_the_deletion_of_the_data_deletes_nothing()
    {
        var wire = new DeletionWire();
        using var game = Driver.StartBeforeLevel(3, wire.Options);
        game.OpenSettings().Tap("About.Title").Tap("Privacy.Title").Tap("DeleteData.Title").Wait(1);

        // The first Enter could be meant for the screen before and the second for the question, so
        // a hasty double press is what gets tried.
        game.Press(KeyCommand.Enter).Wait(1).Press(KeyCommand.Enter).Wait(2);

        Assert.Equal(0, wire.Requests);
        Assert.True(game.Shows("DeleteData.Warning"));
        // Reopening reads the progress back from storage, which shows that local data survived
        // too, beyond no request having been sent.
        Assert.True(game.CloseAndReopen().Wait(2).HasWon("c002"));
    }
}
