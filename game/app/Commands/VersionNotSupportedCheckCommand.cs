namespace Velquor.Game.App;

/// <summary>Stops a version that the configuration bans: it shows why, and never ends.</summary>
public sealed class VersionNotSupportedCheckCommand(GeneralConfigProvider config, Application application, Context context, Scene scene)
    : InitCommand
{
    protected override Task ExecuteInternal()
    {
        var banned = config.GetConfigInstance().VersionNotSupported.Replace(" ", "", StringComparison.Ordinal).Split(',');
        if (!banned.Contains(application.Version))
            return Task.CompletedTask;

        scene.Root.Add(context.Create<VersionNotSupportedPopUp>());
        return new TaskCompletionSource().Task;
    }
}
