/*
 * Checks what is accepted at launch: presets by name or as JSON, and server settings. Each refusal
 * must be a LaunchException whose message names the cause, so the tests look for a telling part of
 * the text.
 */
namespace Velquor.Tests.Platform;

public sealed class LaunchInputTests
{
    [Fact]
    public void Every_shipped_preset_loads_by_name()
    {
        Assert.Contains("classic", Preset.ShippedNames);
        // Each preset must carry its own name in configCheckName, so a file copied under a new
        // name without that change fails here.
        Assert.All(Preset.ShippedNames, name => Assert.Equal(name, (string?)Preset.Load(name).OverDefaults()["configCheckName"]));
    }

    [Fact]
    public void An_unknown_preset_is_refused_with_the_known_names() =>
        Assert.Contains("classic", Assert.Throws<LaunchException>(() => Preset.Load("clasic")).Message);

    /// <summary>
    /// The cases go from broken syntax to a wrong shape, an unknown member name and a value of the
    /// wrong type.
    /// </summary>
    [Theory]
    [InlineData("{", "not valid JSON")]
    [InlineData("[]", "'configs' object")]
    [InlineData("""{"configs":{"shopConfig":{"enabled":true}}}""", "'configs.shopConfig.enabled'")]
    [InlineData("""{"configs":{"shopConfig":{"enable":"yes"}}}""", "true or false")]
    public void A_preset_that_does_not_fit_is_refused(string json, string reason) =>
        Assert.Contains(reason, Assert.Throws<LaunchException>(() => Preset.Parse("mine", json)).Message);

    /// <summary>
    /// The second host only begins like a loopback address, so the whole host has to be compared
    /// before plain http is allowed. The last address is acceptable but comes without the secret it
    /// needs.
    /// </summary>
    [Theory]
    [InlineData("""{"backend":{"serverUrl":"http://example.com","secret":"s"}}""", "plain http")]
    [InlineData("""{"content":{"serverUrl":"http://127.0.0.1.example.com"}}""", "plain http")]
    [InlineData("""{"content":{"serverUrl":"/etc"}}""", "'content.serverUrl' must be an https address")]
    [InlineData("""{"backend":{"serverUrl":"https://example.com"}}""", "'backend.secret'")]
    public void An_unsafe_or_incomplete_server_is_refused(string json, string reason) =>
        Assert.Contains(reason, Assert.Throws<LaunchException>(() => ServerSettings.Read(new Settings(json))).Message);
}
