/*
 * Checks how the AppsFlyer settings choose an entry from a list of platforms: the first match
 * wins, and no match gives null for both values.
 */
using Velquor.Modules.Analytics;

namespace Velquor.Modules.Tests;

public sealed class AppsflyerSettingsTests
{
    [Theory]
    [InlineData(new[] { "Other", "Running" }, "key-1", "id-1")]
    [InlineData(new[] { "Running", "Running" }, "key-0", "id-0")]
    [InlineData(new[] { "Other" }, null, null)]
    public void The_key_and_id_are_those_of_the_first_entry_for_the_platform_that_runs(string[] platforms, string? key, string? id)
    {
        var settings = new AppsflyerModuleSettings
        {
            PlatformSettings = [.. platforms.Select((platform, index) => new PlatformSettings
            {
                Platform = platform == "Running" ? Application.RunningPlatform : "Nowhere",
                ApplicationKey = $"key-{index}",
                ApplicationID = $"id-{index}",
            })],
        };

        Assert.Equal((key, id), (settings.GetKey(), settings.GetId()));
    }
}
