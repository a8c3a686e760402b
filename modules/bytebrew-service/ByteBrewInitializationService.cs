/*
 * Starts ByteBrew through the handler and holds the flag that the event service checks before it
 * sends anything.
 */
namespace Velquor.Modules.Analytics;

/// <summary>Starts ByteBrew, once.</summary>
public sealed class ByteBrewInitializationService(
    ByteBrewHandler handler, ILogger<ByteBrewInitializationService> logger, ByteBrewSettings? settings = null)
{
    public bool IsInitialized { get; private set; }

    public void Initialize()
    {
        if (IsInitialized)
            return;

        if (settings is null)
        {
            logger.LogInformation("ByteBrew Settings have not been created");
            return;
        }

        // A false answer leaves the flag down, so a later call tries again; only a success makes
        // further calls return early.
        IsInitialized = handler.SetGameSettings(settings);
        logger.LogInformation("ByteBrew Initialization Status = {Status}", IsInitialized);
    }
}
