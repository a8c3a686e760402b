namespace Velquor.Game.App;

/// <summary>What becomes of an unexpected failure on the way to a screen. It is always reported, and never an endless wait.</summary>
public sealed class StartupFailures(FrameLoop loop, Scene scene, Context context)
{
    private bool isInstallationDamaged;

    /// <summary>For work that the game can do without.</summary>
    public async Task Survive(Func<Task> work) => await Succeeds(work);

    /// <summary>For work without which there is no game: the player is told.</summary>
    public async Task Require(Func<Task> work)
    {
        if (!await Succeeds(work))
            TellPlayer();
    }

    public async Task<bool> Succeeds(Func<Task> work)
    {
        try
        {
            await work();
            return true;
        }
        catch (Exception failure)
        {
            if (failure is not OperationCanceledException)
                loop.Report(failure);
            isInstallationDamaged |= IsInstallationDamage(failure);
            return false;
        }
    }

    public void TellPlayer()
    {
        if (scene.Root.Find<StartupFailedPopUp>() is null)
            scene.Root.Add(context.Create<StartupFailedPopUp>(isInstallationDamaged));
    }

    // A starting again cannot mend a file that the installation lacks, so the player is told to install the game again.
    private static bool IsInstallationDamage(Exception failure) => failure switch
    {
        InstallationDamagedException => true,
        AggregateException all => all.InnerExceptions.Any(IsInstallationDamage),
        { InnerException: { } inner } => IsInstallationDamage(inner),
        _ => false,
    };
}
