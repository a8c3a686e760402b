/*
 * Checks that the application object of a headless host turns a system culture into a fixed
 * English language name, and into "Unknown" for a culture it has no name for, the empty one
 * included.
 */
using System.Globalization;

namespace Velquor.Engine.Tests;

public sealed class ApplicationTests
{
    [Theory]
    [InlineData("de-DE", "German")]
    [InlineData("en-US", "English")]
    [InlineData("pt-BR", "Portuguese")]
    [InlineData("zh-CN", "ChineseSimplified")]
    [InlineData("zh-Hans", "ChineseSimplified")]
    [InlineData("zh-TW", "ChineseTraditional")]
    [InlineData("zh-HK", "ChineseTraditional")]
    [InlineData("sr-Latn-RS", "SerboCroatian")]
    [InlineData("hr-HR", "SerboCroatian")]
    [InlineData("nb-NO", "Norwegian")]
    [InlineData("hi-IN", "Hindi")]
    [InlineData("ms-MY", "Unknown")]
    [InlineData("", "Unknown")]
    public void The_device_language_has_the_name_that_a_phone_gives_it_or_unknown(string culture, string name)
    {
        // The culture goes in through the host's options, so the result does not depend on the
        // language of the machine that runs the test.
        using var host = new HeadlessHost(new HostOptions { SystemCulture = CultureInfo.GetCultureInfo(culture) }, null);
        Assert.Equal(name, host.Application.SystemLanguage);
    }
}
