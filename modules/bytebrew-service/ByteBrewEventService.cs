namespace Velquor.Modules.Analytics;

/// <summary>Sends custom events, and drops them while ByteBrew has not started.</summary>
public sealed class ByteBrewEventService(ByteBrewInitializationService initialization, ByteBrewHandler handler)
{
    public void NewCustomEvent(string eventName, IReadOnlyDictionary<string, string>? parameters = null)
    {
        if (initialization.IsInitialized)
            handler.AddNewCustomEvent(eventName, parameters);
    }
}
