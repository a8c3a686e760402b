/*
 * Writes each ByteBrew call to the shared CallRecorder under one name and gives no answer, so
 * nothing here depends on the order of calls.
 */
namespace Velquor.Platform;

/// <summary>Stands for ByteBrew's library, and only records.</summary>
public sealed class LocalByteBrew(CallRecorder calls) : IByteBrewLibrary
{
    private const string Sdk = "ByteBrew";

    public void CreateListeners() => calls.Record(Sdk, nameof(CreateListeners));

    /// <summary>
    /// All arguments but gameKey go into the record.
    /// </summary>
    public void InitializeByteBrew(string gameId, string gameKey, string engineVersion, string buildVersion, string bundleId) =>
        calls.Record(Sdk, nameof(InitializeByteBrew), CallRecorder.Arguments(("gameId", gameId), ("engineVersion", engineVersion), ("buildVersion", buildVersion), ("bundleId", bundleId)));

    public void CreateCustomEvent(string json) => calls.Record(Sdk, nameof(CreateCustomEvent), CallRecorder.Arguments(("json", json)));
}
