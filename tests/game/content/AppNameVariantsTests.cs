/*
 * Checks how the app's name is chosen from a country lookup. The single test sets a remembered
 * country, lets the service initialize against a stub backend, then compares the resulting name
 * and the country left in preferences. Those preferences are where the previous answer survives
 * when the lookup can't be made.
 */
namespace Velquor.Game.Tests.Content;

[Trait("Speed", "Fast")]
public sealed class AppNameVariantsTests
{
    /// <summary>
    /// The list holds AT and CH. An online "AT" gives Tessimar, while "at" doesn't match because
    /// case counts. An empty answer still overwrites the remembered CH, but offline the found FR is
    /// ignored and CH decides.
    /// </summary>
    [Theory]
    [InlineData(true, "AT", "Tessimar", "AT")]
    [InlineData(true, "at", "Velquor", "at")]
    [InlineData(true, "", "Velquor", "")]
    [InlineData(false, "FR", "Tessimar", "CH")]
    public void The_name_follows_the_country_of_the_last_lookup_that_answered(bool isOnline, string found, string name, string remembered)
    {
        using var rig = new ContentRig { IsReachable = isOnline };
        rig.Configs.With("""{"gameNameAndroidConfig":{"alternativeGameNameCountry":"AT, CH"}}""");
        // Must be stored before Initialize, since the offline row takes its name from it.
        rig.Host.Preferences.SetString("CurrentCountryForAppName", "CH");
        var service = rig.Get<Context>().Create<AppNameVariantsService>(new CountryLookup(found));
        rig.Host.Await(service.Initialize(CancellationToken.None));
        Assert.Equal((name, remembered), (service.AppName, rig.Host.Preferences.GetString("CurrentCountryForAppName")));
    }

    private sealed class CountryLookup(string country) : IUserBackendService
    {
        private static readonly Task<bool> Done = Task.FromResult(true);

        public UserDataWrapper? UserData => null;

        public Account? Account => null;

        public IpApiData? CountryInfo { get; } = new(country);

        public Task CleanReLogin() => Done;

        public Task<bool> TryLoadProgress(CancellationToken token) => Done;

        public Task<bool> TrySendBoosterInfo(int checksCount, int hintsCount, CancellationToken token, Action<bool>? onSettled = null) =>
            Done;

        public Task<bool> TrySendLevelInfo(LevelInfo[] levelInfo) => Done;

        public Task<bool> TrySendSettings(string locale, string fontSize, bool featureDifficultLevels, bool featureMistakesChecks) => Done;

        public Task<bool> TryGetUserInfo() => Done;

        public Task<bool> TryGetCountryInfoRequest() => Done;
    }
}
