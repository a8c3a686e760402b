/*
 * Separates the game from ByteBrew's library behind one provider interface with two
 * implementations. One forwards the start and the events to the library; the other, for platforms
 * without it, logs and reports that nothing started. The result of the start call decides whether
 * events are sent later, because the initialization service stores it as its flag.
 */
namespace Velquor.Modules.Analytics;

/// <summary>One record for ByteBrew.</summary>
public sealed record ByteLog(IReadOnlyDictionary<string, string> ExternalData, string Category);

/// <summary>ByteBrew's device layer.</summary>
public interface IByteBrewDeviceProvider
{
    bool InitializePlugin(string engineVersion, string buildVersion, string bundleId, string gameId, string gameKey);

    void SendCustomEvent(ByteLog log);
}

/// <summary>What the game asks of ByteBrew's own library.</summary>
public interface IByteBrewLibrary
{
    void CreateListeners();

    void InitializeByteBrew(string gameId, string gameKey, string engineVersion, string buildVersion, string bundleId);

    void CreateCustomEvent(string json);
}

/// <summary>Speaks to ByteBrew's library.</summary>
public sealed class ByteBrewAndroidProvider(IByteBrewLibrary library) : IByteBrewDeviceProvider
{
    public bool InitializePlugin(string engineVersion, string buildVersion, string bundleId, string gameId, string gameKey)
    {
        // The listeners are created before the library is initialized; keep this order.
        library.CreateListeners();
        // The library takes the game's id and key first, unlike this method. All five are strings,
        // so the compiler would not notice a swap.
        library.InitializeByteBrew(gameId, gameKey, engineVersion, buildVersion, bundleId);
        // The library's call returns nothing, so true means only that it came back without
        // throwing.
        return true;
    }

    public void SendCustomEvent(ByteLog log) => library.CreateCustomEvent(WireJson.Write(log));
}

/// <summary>Takes the provider's place where there is no library, and only logs.</summary>
public sealed class ByteBrewStandaloneProvider(ILogger<ByteBrewStandaloneProvider> logger) : IByteBrewDeviceProvider
{
    public bool InitializePlugin(string engineVersion, string buildVersion, string bundleId, string gameId, string gameKey)
    {
        logger.LogInformation("ByteBrew is in Editor Mode: returning default value = false.");
        // False keeps the initialization service's flag down, so the event service drops its
        // events before they reach this provider.
        return false;
    }

    public void SendCustomEvent(ByteLog log) => logger.LogInformation("ByteBrew is in Editor Mode: Events are not active.");
}
