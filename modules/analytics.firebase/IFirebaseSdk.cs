namespace Velquor.Modules.Analytics;

/// <summary>Whether the device has what Firebase needs.</summary>
public enum DependencyStatus
{
    Available,
    Unavailable,
}

/// <summary>One parameter of a Firebase event: a <see cref="long"/>, a <see cref="double"/> or a <see cref="string"/>.</summary>
public readonly record struct FirebaseParameter(string Name, object Value);

/// <summary>What the game asks of Firebase.</summary>
public interface IFirebaseSdk
{
    Task<DependencyStatus> CheckAndFixDependenciesAsync();

    void SetLogLevel(LogLevel level);

    void LogEvent(string name, FirebaseParameter[] parameters);
}

/// <summary>What the game asks of the crash reporter.</summary>
public interface ICrashlyticsSdk
{
    void SetCollectionEnabled(bool isEnabled);

    void SetUserId(string userId);
}
