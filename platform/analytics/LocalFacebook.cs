/*
 * Records the Facebook calls and keeps one piece of state, whether Init has been called; the other
 * methods do not check it.
 */
namespace Velquor.Platform;

/// <summary>Stands for Facebook: ready as soon as it is started, and only records.</summary>
public sealed class LocalFacebook(CallRecorder calls) : IFacebookSdk
{
    private const string Sdk = "Facebook";

    public bool IsInitialized { get; private set; }

    public void Init(Action onInitialized)
    {
        calls.Record(Sdk, nameof(Init));
        // Set before the callback, which runs inside Init and may already ask for it.
        IsInitialized = true;
        onInitialized();
    }

    public void ActivateApp() => calls.Record(Sdk, nameof(ActivateApp));

    public void LogAppEvent(string name, float? valueToSum, IReadOnlyDictionary<string, object>? parameters) =>
        calls.Record(Sdk, nameof(LogAppEvent), CallRecorder.Arguments(("name", name), ("valueToSum", valueToSum), ("parameters", parameters)));
}
