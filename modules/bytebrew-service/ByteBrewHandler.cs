/*
 * Hands the game's identity and keys to the bound ByteBrew provider once Android is enabled, and
 * packs each custom event into a single "custom" record.
 */
namespace Velquor.Modules.Analytics;

/// <summary>Turns the game's facts and events into what ByteBrew's device layer takes.</summary>
public sealed class ByteBrewHandler(IByteBrewDeviceProvider device, Application application)
{
    private const string EngineName = "VELQUOR";

    /// <summary>
    /// With Android disabled the answer is false and the device layer is never called.
    /// </summary>
    public bool SetGameSettings(ByteBrewSettings settings) => settings.AndroidEnabled && device.InitializePlugin(
        $"{EngineName} {application.Version}", application.Version, application.Identifier, settings.AndroidGameID, settings.AndroidSDKKey);

    public void AddNewCustomEvent(string eventName, IReadOnlyDictionary<string, string>? parameters = null)
    {
        Dictionary<string, string> data = new() { ["eventType"] = eventName };
        // Each pair ends in a semicolon: level=3 and mode=hard become "level=3;mode=hard;". Null
        // parameters leave the "value" key out, while an empty dictionary gives it an empty text.
        if (parameters is not null)
            data["value"] = string.Concat(parameters.Select(pair => $"{pair.Key}={pair.Value};"));
        device.SendCustomEvent(new ByteLog(data, "custom"));
    }
}
