namespace Velquor.Game.Services;

/// <summary>The debug console and its actions, which come to life only under <c>--developer</c>.</summary>
public sealed class DeveloperToolsInstaller : Module
{
    protected override void Load(ContainerBuilder builder)
    {
        builder.Bind<DebugConsole>();
        builder.Bind<FpsBarHelper>();
        builder.Bind<GameDebugService>();
        builder.Bind<Starter>();
    }

    // The actions work on services that are ready only once the profile is.
    private sealed class Starter(Application application, ReadOnlyReactiveProperty<IPlayerProfile?> profile, Context context, Scene scene)
        : IInitializable
    {
        public void Initialize()
        {
            if (application.IsDevelopment)
                profile.WhereNotNull().Take(1).Subscribe(_ => Start());
        }

        private void Start()
        {
            scene.Root.Add([context.Resolve<FpsBarHelper>(), context.Resolve<DebugConsole>()]);
            context.Resolve<GameDebugService>().Initialize(CancellationToken.None).Forget();
        }
    }
}
