/*
 * Builds a world on entry and takes it down again in two stages. OnEnter loads the template,
 * creates a child context from the installer, instantiates the view in it and switches the facade
 * on. OnExit switches the facade off while view and context still exist; Dispose then releases
 * what OnEnter kept, so it has to come after OnExit.
 */
using System.Diagnostics.CodeAnalysis;

namespace Velquor.Game.App;

/// <summary>A root state that shows one whole world, with a context of its own, for one visit.</summary>
public abstract class WorldState<[DynamicallyAccessedMembers(Bindings.Constructed)] TInstaller>(string assetKey, Context application) : StateBase
    where TInstaller : Module
{
    private readonly Stack<IDisposable> disposables = [];
    private StateFacade? facade;

    public override async Task OnEnter(CancellationToken cancellationToken)
    {
        var logger = application.Resolve<ILogger<StateFacade>>();
        logger.LogDebug("Building {World:l}", assetKey);
        // Kept before the load begins, so that Dispose releases the provider even when loading
        // fails or is cancelled.
        var template = await Keep(application.Resolve<IAssetProvider>()).LoadAsset<Template>(assetKey, cancellationToken);
        var installer = application.Create<TInstaller>();
        var world = Keep(application.CreateChild(builder => builder.RegisterModule(installer)));
        // Runs on a pool thread and is not awaited, so building the world goes on meanwhile.
        _ = Task.Run(world.ReadConstructorsAhead);
        Keep(application.Resolve<IInstanceContainer<TInstaller>>().Attach(installer));

        var view = (StateFacade)template!.Instantiate(world).Stretch();
        Keep(Disposable.Create(view.Destroy));
        application.Resolve<IInstanceContainer<MainCanvas>>().Instance!.Container.Add(view);
        world.Start();
        // Set only once the world has started, so OnExit skips a world that failed earlier. Set
        // before switching on, so a world that fails during that is still switched off.
        facade = view;
        facade.SwitchOnState();
        logger.LogDebug("Built {World:l}", assetKey);
    }

    // A world that cannot be taken down cleanly must not keep the player from the next one.
    public override Task OnExit(CancellationToken cancellationToken)
    {
        if (facade is not null)
            application.Resolve<FrameLoop>().Guard(facade.SwitchOffState);
        return Task.CompletedTask;
    }

    public override void Dispose()
    {
        // Newest first: the view is destroyed, then the installer detached, then the child context
        // disposed, and the asset provider goes last, so nothing loses what it was built on.
        // Popping empties the stack, which makes a second call harmless.
        while (disposables.TryPop(out var disposable))
            disposable.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>
    /// Returns its argument so that a resource can be registered in the same expression that
    /// creates it. The order of these calls fixes the order of release.
    /// </summary>
    private T Keep<T>(T disposable) where T : IDisposable
    {
        disposables.Push(disposable);
        return disposable;
    }
}

/// <summary>The main menu.</summary>
public sealed class MainMenuState(Context application) : WorldState<MainMenuInstaller>(MenuAssetKey, application)
{
    public const string MenuAssetKey = "MainMenu";
}

/// <summary>A level.</summary>
public sealed class CoreGameState(Context application) : WorldState<LevelInstaller>(LevelAssetKey, application)
{
    public const string LevelAssetKey = "Level";
}

/// <summary>The scripted tutorial.</summary>
public sealed class TutorialState(Context application) : WorldState<TutorialInstaller>(TutorialAssetKey, application)
{
    public const string TutorialAssetKey = "Tutorial";
}
