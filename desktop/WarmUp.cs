using Microsoft.Extensions.Logging.Abstractions;

namespace Velquor.Desktop;

/// <summary>Most of start-up is the runtime loading types and native libraries. Idle cores do that while the window opens.</summary>
internal static class WarmUp
{
    public static void Begin()
    {
        Rehearse(() => _ = Kit.Title().Saying("Velquor").PreferredSize);
        Rehearse(() => Database.Open(":memory:", "", NullLogger.Instance).Dispose());
        Rehearse(() => DefaultRemoteConfigs.Load());
        Rehearse(() => new Context(builder => builder.RegisterModule<ProjectInstaller>().RegisterModule(new PlatformModule())).Dispose());
    }

    // The results are thrown away, and so is a failure: the real start meets it again and reports it.
    private static void Rehearse(Action work) => _ = Task.Run(work);
}
