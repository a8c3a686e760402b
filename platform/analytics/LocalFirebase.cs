/*
 * Answers for both Firebase and Crashlytics from one object, so one recorder receives the calls of
 * both, told apart by the name given with each call.
 */
namespace Velquor.Platform;

/// <summary>Stands for Firebase and its crash reporter: always available, and only records.</summary>
public sealed class LocalFirebase(CallRecorder calls) : IFirebaseSdk, ICrashlyticsSdk
{
    public Task<DependencyStatus> CheckAndFixDependenciesAsync()
    {
        calls.Record("Firebase", nameof(CheckAndFixDependenciesAsync));
        // The task is already complete, so code awaiting it goes on without a pause.
        return Task.FromResult(DependencyStatus.Available);
    }

    public void SetLogLevel(LogLevel level) => calls.Record("Firebase", nameof(SetLogLevel), CallRecorder.Arguments(("level", level)));

    /// <summary>
    /// The parameters are turned into a dictionary by name, so names must be unique within an
    /// event: a repeated one makes ToDictionary throw.
    /// </summary>
    public void LogEvent(string name, FirebaseParameter[] parameters) =>
        calls.Record("Firebase", nameof(LogEvent),
            CallRecorder.Arguments(("name", name), ("parameters", parameters.ToDictionary(each => each.Name, each => each.Value))));

    public void SetCollectionEnabled(bool isEnabled) => calls.Record("Crashlytics", nameof(SetCollectionEnabled), CallRecorder.Arguments(("isEnabled", isEnabled)));

    public void SetUserId(string userId) => calls.Record("Crashlytics", nameof(SetUserId), CallRecorder.Arguments(("userId", userId)));
}
