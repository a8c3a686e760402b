/*
 * Switches the menu's parts on and off by calling each IStatePart in the context directly, where
 * the board worlds raise an event for theirs.
 */
namespace Velquor.Game.App;

/// <summary>The world of the main menu.</summary>
public sealed class MainMenuStateFacade : StateFacade
{
    public override void SwitchOnState()
    {
        foreach (var part in Context.All<IStatePart>())
            part.InitStatePart();
    }

    public override void SwitchOffState()
    {
        foreach (var part in Context.All<IStatePart>())
            part.DisposeStatePart();
    }

    protected override Node Build() => new(Bound<DefaultMainMenuForm>(), Bound<QuitGamePopUp>());
}
