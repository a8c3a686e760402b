namespace Velquor.Game.App;

/// <summary>Where the game begins, in a window or without one.</summary>
public static class ApplicationEntryPoint
{
    private const int ReservedMemory = 10;
    private const int MegaByte = 1 << 20;

    /// <summary>Composes the game on a host and sets it going. The host runs the frames, and disposes the context.</summary>
    /// <param name="outside">Binds the outside world. It is registered last, so it can also replace any service of the game.</param>
    /// <param name="present">Puts the scene on the screen. Called with only the logo on it, before the slow work of composing.</param>
    /// <param name="runFramesWhile">
    /// Runs frames, with the player's input, while the condition holds: a window does so while another program holds the
    /// saved game, which the game waits for. Without it the game waits without frames.
    /// </param>
    /// <returns>The started context; none when the player quit while the game waited for the saved game.</returns>
    public static Context? Run(GameHost host, Module outside, Action? present = null, Action<Func<bool>>? runFramesWhile = null)
    {
        var preloader = host.Scene.Root.Add(new Preloader());
        present?.Invoke();
        if (runFramesWhile is not null && host.IsOpeningPreferences)
        {
            runFramesWhile(() =>
            {
                if (host.IsWaitingForPreferences)
                    preloader.TellOfLockedSave(host.Application.SystemLanguage);
                return host.IsOpeningPreferences && !host.Application.IsQuitRequested;
            });
            if (host.Application.IsQuitRequested)
                return null;
        }

        var context = host.Compose(builder =>
        {
            builder.RegisterInstance(preloader);
            Install(builder, outside);
        });

        _ = Task.Run(context.ReadConstructorsAhead);
        var logger = context.Resolve<ILoggerFactory>().CreateLogger(nameof(ApplicationEntryPoint));
        logger.LogDebug("Additional reserved memory: {Megabytes} MB", ReservedMemory);
        NativeHeapControl.ReserveMemory(ReservedMemory * MegaByte);
        logger.LogDebug("Application installing started!");
        return context.Start();
    }

    private static void Install(ContainerBuilder builder, Module outside)
    {
        builder.RegisterModule<ProjectInstaller>();
        builder.RegisterModule(outside);
    }
}
