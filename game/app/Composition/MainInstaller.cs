/*
 * Binds the state machine over RootStateMachineTrigger, the four application states, and the
 * templates for states and covers. Assets are bound under constants held by the classes that use
 * them, which keeps binding and loading on the same key. BootstrapInstaller adds the ordered
 * start-up steps.
 */
namespace Velquor.Game.App;

/// <summary>The root of the application: its states, their templates and covers, and the start-up that leads to them.</summary>
public sealed class MainInstaller : Module
{
    protected override void Load(ContainerBuilder builder)
    {
        builder.Bind<RootGameController>();
        // A machine over an enumeration is named here: the container closes its generic bindings over classes only.
        builder.Construct<StateMachine<RootStateMachineTrigger>>();
        builder.Bind<ChangeRootStateNotifier>();
        builder.Bind<StartupFailures>();
        BindCanvases(builder);
        BindStates(builder);
        BindAssets(builder);
        builder.RegisterModule<BootstrapInstaller>();
        builder.RegisterModule<SegmentationInstaller>();
    }

    private static void BindCanvases(ContainerBuilder builder)
    {
        builder.Bind<RootCanvases>();
        builder.Bind<LoadingStateMachineHook>();
        builder.Bind<FadeScreenStateMachineHook>();
        builder.BindTemplate<MainCanvas>(RootCanvases.MainCanvasAssetKey);
        builder.BindTemplate<LoadingScreen>(RootCanvases.LoadingCanvasAssetKey);
        builder.BindTemplate<FadeScreen>(RootCanvases.FadeScreenAssetKey);
    }

    private static void BindStates(ContainerBuilder builder)
    {
        builder.BindState<InitializationState>();
        builder.BindState<MainMenuState>();
        builder.BindState<CoreGameState>();
        builder.BindState<TutorialState>();
        builder.BindTemplate<MainMenuStateFacade>(MainMenuState.MenuAssetKey);
        builder.BindTemplate<LevelStateFacade>(CoreGameState.LevelAssetKey);
        builder.BindTemplate<TutorialStateFacade>(TutorialState.TutorialAssetKey);
    }

    private static void BindAssets(ContainerBuilder builder)
    {
        // No sharing is declared, so each consumer gets a provider with its own record of loads.
        // ExternallyOwned leaves disposal to that consumer, as StorageController does in its
        // Dispose.
        builder.Construct<KeyedAssetProvider>().As<IAssetProvider>().ExternallyOwned();
        // The key must be the one the controller loads by: the load fails on a key without an
        // asset, and the record would not reach its holder.
        builder.BindAsset(ProductIdStorageController.AssetKey, () => ProductIDStorage.BuiltIn);
        builder.BindAsset(UITemplateStorageController.AssetKey, () => new UITemplateStorage());
        builder.Bind<ProductIdStorageController>();
        builder.Bind<UITemplateStorageController>();
    }
}
