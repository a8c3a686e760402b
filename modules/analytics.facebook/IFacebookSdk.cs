namespace Velquor.Modules.Analytics;

/// <summary>What the game asks of Facebook.</summary>
public interface IFacebookSdk
{
    bool IsInitialized { get; }

    /// <summary>Calls back whether or not it succeeded; <see cref="IsInitialized"/> tells which.</summary>
    void Init(Action onInitialized);

    void ActivateApp();

    void LogAppEvent(string name, float? valueToSum, IReadOnlyDictionary<string, object>? parameters);
}
