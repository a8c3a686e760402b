/*
 * Tests the picture check itself: `Inspection.FaultsOn` must report faults planted on a running
 * game and stay quiet once they are gone. Each fault is built from the live layout, so it keeps
 * overlapping its target if the layout moves.
 */
namespace Velquor.Tests.Ui;

public sealed class ScreenCheckTests
{
    [Fact]
    public void The_check_of_the_pictures_reports_a_picture_button_under_a_card_and_a_popup_that_shows_under_another()
    {
        using var game = Driver.StartBeforeLevel(2).Settle().Wait(1);
        // A clean start matters: a fault already present could be mistaken for a planted one.
        Assert.Empty(Inspection.FaultsOn(game));

        var gear = game.Shown<DefaultMainMenuForm>()!.Find(nameof(Icon.Gear))!.WorldRect;
        // The card takes the gear's exact rectangle and is added later, so it hides the button
        // completely.
        var card = game.Scene.Root.Add(Kit.Card().Sized(gear.Width, gear.Height).At(Anchor.BottomLeft, gear.Left, gear.Bottom));
        Assert.Contains(Inspection.FaultsOn(game.Wait(0.1)), fault => fault.StartsWith("the button DefaultMainMenuForm/Gear is covered", StringComparison.Ordinal));
        card.Destroy();

        // The lower popup's body is 700 by 900, far larger than the single button above it, so it
        // would stick out if it stayed visible.
        var under = game.Scene.Root.Add(new PopupFrame(null, [Kit.Body().Saying("Under").Sized(700, 900)]).OnLayer(Layers.Toasts).Stretch());
        game.Scene.Root.Add(new PopupFrame(null, [Kit.PrimaryButton("Button.Ok")]).Closable(() => { }).OnLayer(Layers.Toasts + 1).Stretch());
        game.Wait(1);
        Assert.DoesNotContain(Inspection.FaultsOn(game), fault => fault.Contains("shows under", StringComparison.Ordinal));

        // As it would look if the popup beneath stayed in view.
        under.Alpha = 1;
        Assert.Contains(Inspection.FaultsOn(game), fault => fault.Contains("shows under", StringComparison.Ordinal));
    }

    [Fact]
    public void The_check_of_the_pictures_reports_a_bubble_marked_as_a_notice_over_a_key()
    {
        using var game = Driver.StartInLevel(5).Wait(1);
        // `Single` throws unless exactly one button carries the letter, so the bubble cannot land
        // on a wrong key.
        var key = game.Resolve<IKeyboardModel>().Buttons.Single(button => button.GetKeyChar == "Q").GetButtonTransform.WorldRect;
        var bubble = game.Scene.Root.Add(new Column().Filled(Theme.Ink).Sized(key.Width, key.Height).At(Anchor.BottomLeft, key.Left, key.Bottom)
            .OnLayer(Layers.Tutorial).Using(new NoticeMark()));
        Assert.Contains(Inspection.FaultsOn(game.Wait(0.1)), fault => fault.StartsWith("the notice", StringComparison.Ordinal));

        bubble.Destroy();
        Assert.DoesNotContain(Inspection.FaultsOn(game.Wait(0.1)), fault => fault.StartsWith("the notice", StringComparison.Ordinal));
    }
}
