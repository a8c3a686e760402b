namespace Velquor.Game.App;

/// <summary>The world of the main menu.</summary>
public sealed class MainMenuStateFacade : StateFacade
{
    protected override Node Build() => new(Bound<DefaultMainMenuForm>(), Bound<QuitGamePopUp>());
}
