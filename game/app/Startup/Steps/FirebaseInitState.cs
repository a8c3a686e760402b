/*
 * Checks the Firebase dependencies, then turns on crash collection and gives it a stored id.
 * Unavailable dependencies, or an exception while setting up, are logged and the step still ends
 * normally.
 */
namespace Velquor.Game.App;

/// <summary>Starts crash reporting, under an id that stays the same from the first start on.</summary>
public sealed class FirebaseInitState(
    IFirebaseSdk firebase, ICrashlyticsSdk crashlytics, IPreferences preferences, ILogger<FirebaseInitState> logger) : IInitialSequenceStep
{
    public const string UseridGuid = "UserIdGUID";

    public async Task Initialize(CancellationToken cancellationToken)
    {
        var status = await firebase.CheckAndFixDependenciesAsync();
        if (status != DependencyStatus.Available)
        {
            logger.LogWarning("Could not resolve all Firebase dependencies: {Status}", status);
            return;
        }

        try
        {
            firebase.SetLogLevel(LogLevel.Error);
            crashlytics.SetCollectionEnabled(true);
            // On the first start nothing is stored, so the new GUID is returned and the next line
            // saves it. Later starts get the saved one back and drop the new GUID.
            var userId = preferences.GetString(UseridGuid, Guid.NewGuid().ToString());
            preferences.SetString(UseridGuid, userId);
            // RemoteConfigFetchState sets this id too, from the player's account, so the later
            // call decides which id reports carry.
            crashlytics.SetUserId(userId);
        }
        catch (Exception failure)
        {
            logger.LogError("Error occured while try get FirebaseApp. See console for details {Message}", failure.Message);
        }
    }
}
