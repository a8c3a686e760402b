namespace Velquor.Game.Content;

/// <summary>The name by which the game goes in the player's country.</summary>
public interface IAppNameVariantsService
{
    string AppName { get; }

    /// <summary>True for the product name, false for the alternative one.</summary>
    bool IsDefaultBehaviour { get; }
}

/// <summary>Decides the game's name once per start, from the country looked up now or remembered from before.</summary>
public sealed class AppNameVariantsService(
    IUserBackendService backend, GameNameAndroidConfigProvider config, IReachability network, IPreferences preferences)
    : IAppNameVariantsService, IInitialSequenceStep
{
    private const string CurrentCountryKey = "CurrentCountryForAppName";

    public string AppName => IsDefaultBehaviour ? "Velquor" : "Tessimar";

    public bool IsDefaultBehaviour { get; private set; } = true;

    /// <summary>A lookup that answers is remembered whatever it says, an empty country too.</summary>
    public async Task Initialize(CancellationToken cancellationToken)
    {
        string? country = null;
        if (network.IsReachable && await backend.TryGetCountryInfoRequest())
        {
            country = backend.CountryInfo?.Country ?? "";
            preferences.SetString(CurrentCountryKey, country);
        }

        if (string.IsNullOrWhiteSpace(country))
            country = preferences.GetString(CurrentCountryKey);
        IsDefaultBehaviour = string.IsNullOrWhiteSpace(country)
            || !config.GetConfigInstance().AlternativeGameNameCountry.Contains(country, StringComparison.Ordinal);
    }
}
