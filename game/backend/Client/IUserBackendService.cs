namespace Velquor.Game.Backend;

/// <summary>The game's calls to its backend. Each answers within five seconds, and a failure changes nothing.</summary>
public interface IUserBackendService
{
    /// <summary>What <see cref="TryLoadProgress"/> last loaded.</summary>
    UserDataWrapper? UserData { get; }

    /// <summary>What <see cref="TryGetUserInfo"/> last loaded.</summary>
    Account? Account { get; }

    /// <summary>What <see cref="TryGetCountryInfoRequest"/> last loaded.</summary>
    IpApiData? CountryInfo { get; }

    /// <summary>Drops the login, logs in again and reloads the account summary.</summary>
    Task CleanReLogin();

    Task<bool> TryLoadProgress(CancellationToken token);

    /// <summary>
    /// Reports changes of the balances. The game goes through <see cref="IBoosterReporter"/>, which counts each only once.
    /// </summary>
    /// <param name="checksCount">The signed change of the mistakes checks.</param>
    /// <param name="hintsCount">The signed change of the hints.</param>
    /// <param name="token">Ends the wait and the request.</param>
    /// <param name="onSettled">Told whether the backend accepted the report, even when that is known only after the five seconds.</param>
    Task<bool> TrySendBoosterInfo(int checksCount, int hintsCount, CancellationToken token, Action<bool>? onSettled = null);

    Task<bool> TrySendLevelInfo(LevelInfo[] levelInfo);

    Task<bool> TrySendSettings(string locale, string fontSize, bool featureDifficultLevels, bool featureMistakesChecks);

    Task<bool> TryGetUserInfo();

    Task<bool> TryGetCountryInfoRequest();
}
