/*
 * Checks that the link opener passes on https and mailto addresses and refuses plain http, file
 * URLs, paths and program names. The evidence is the recorder's file and the host's error log.
 */
namespace Velquor.Tests.Platform;

public sealed class SystemLinkOpenerTests
{
    [Theory]
    [InlineData("https://example.com/terms?hl=en", true)]
    [InlineData("mailto:help@example.com?subject=Hello%20there", true)]
    [InlineData("http://example.com", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("/bin/sh", false)]
    [InlineData("calc.exe", false)]
    public void Only_web_and_mail_addresses_are_passed_on(string url, bool isPassedOn)
    {
        using var host = new HeadlessHost();
        var context = host.Compose(builder => builder.RegisterModule(new PlatformModule()));
        var recorder = context.Resolve<CallRecorder>();

        context.Resolve<ILinkOpener>().Open(url);
        recorder.Dispose();

        // A missing file counts as no calls. A refused link must also log an error, and an
        // accepted one must log none.
        var calls = File.Exists(recorder.FilePath) ? File.ReadAllText(recorder.FilePath) : "";
        Assert.Equal(isPassedOn, calls.Contains(url, StringComparison.Ordinal));
        Assert.Equal(!isPassedOn, host.Log.Errors.Any());
    }
}
