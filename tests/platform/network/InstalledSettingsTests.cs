/*
 * Checks how settings recover when an installed section is missing, malformed or of the wrong
 * type, and how that differs from a bad value set by the player. Each test swaps one installed
 * file through the readInstalled callback and leaves the others as built in. Installed damage
 * falls back to defaults and is reported, while a player's value that does not fit stops the
 * module from resolving.
 */
using Velquor.Modules.Accounts;

namespace Velquor.Tests.Platform;

/// <summary>The settings sections as a damaged installation leaves them.</summary>
public sealed class InstalledSettingsTests
{
    private const string Backend = "config/settings/backend.json";

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("\u0001{]ÿ")]
    [InlineData("[null]")]
    [InlineData("{}")]
    [InlineData("""{"serverUrl":7,"gameEndPoint":null,"secret":[]}""")]
    public void A_missing_or_damaged_section_serves_its_defaults_and_says_so_once(string? damaged)
    {
        var settings = new Settings(readInstalled: file => file == Backend ? damaged : BuiltInFiles.ReadText(file));

        var servers = ServerSettings.Read(settings);
        Assert.True(servers.Addresses.IsBackendInProcess);
        Assert.Equal("velquor", servers.Backend.GameEndPoint);
        // One entry is expected per section, not per value: the last case has three unusable
        // values and still reports once.
        Assert.Contains("backend.json", Assert.Single(settings.Damage));
    }

    [Fact]
    public void What_fits_of_a_damaged_section_is_kept_and_the_player_may_still_set_the_rest()
    {
        // The layers build up: the installed section first, then the player's file on top. Here
        // "mine" fits and survives, false is no address and is dropped, and the player's
        // countryUrl fills that gap.
        var settings = Settings.FromFile(null, new Settings(readInstalled: file =>
            file == Backend ? """{"gameEndPoint":"mine","countryUrl":false}""" : BuiltInFiles.ReadText(file)));
        var player = Path.GetTempFileName();
        try
        {
            File.WriteAllText(player, """{"backend":{"countryUrl":"https://country.example.com/"}}""");
            var servers = ServerSettings.Read(Settings.FromFile(player, settings));
            Assert.Equal(("mine", "https://country.example.com/"), (servers.Backend.GameEndPoint, servers.Addresses.CountryUrl));
        }
        finally
        {
            File.Delete(player);
        }
    }

    [Fact]
    public void A_shipped_value_out_of_its_records_reach_serves_the_sections_defaults_and_the_player_is_still_refused()
    {
        var settings = new Settings(readInstalled: file =>
            file.EndsWith("/loginWatchdog.json", StringComparison.Ordinal) ? """{"loginDelaySec":2.5,"isVerboseLogging":false}""" : BuiltInFiles.ReadText(file));
        using var host = new HeadlessHost(new HostOptions { Settings = settings });
        var context = host.Compose(builder => builder.RegisterModule<LoginWatchdogInstaller>());

        Assert.Equal(15, context.Resolve<LoginWatchdogSettings>().LoginDelaySec);
        Assert.Single(host.Log.Lines, line => line.Message.Contains("loginWatchdog.json", StringComparison.Ordinal));

        using var player = new HeadlessHost(new HostOptions { Settings = new Settings("""{"loginWatchdog":{"loginDelaySec":2.5}}""") });
        // Compose and Resolve share the lambda so that a refusal from either is caught. ToString
        // also covers inner exceptions, where the setting's path may stand.
        var refused = Record.Exception(() => player.Compose(builder => builder.RegisterModule<LoginWatchdogInstaller>())
            .Resolve<LoginWatchdogSettings>());
        Assert.Contains("loginWatchdog.loginDelaySec", refused?.ToString());
    }
}
