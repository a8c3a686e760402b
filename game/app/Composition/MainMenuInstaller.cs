/*
 * Makes the level switcher, back button handler and UI manager along with the menu's context,
 * while the form and the quit popup wait to be asked for.
 */
namespace Velquor.Game.App;

/// <summary>The context of one visit to the main menu.</summary>
public sealed class MainMenuInstaller : Module
{
    protected override void Load(ContainerBuilder builder)
    {
        builder.Bind<SwitcherLevels>().NonLazy();
        builder.Bind<MainMenuBackButtonHandler>().NonLazy();
        builder.Bind<UIManager>().NonLazy();
        builder.Bind<ContextDisposable>();
        builder.Bind<ObjectInjector>();
        builder.Bind<DefaultMainMenuForm>();
        builder.Bind<QuitGamePopUp>();
    }
}
