using System.ComponentModel;
using System.Diagnostics;

namespace Velquor.Platform;

/// <summary>Opens links through the system's handler. A game without a window only records them.</summary>
public sealed class SystemLinkOpener(Application application, CallRecorder recorder, ILogger<SystemLinkOpener> logger) : ILinkOpener
{
    public void Open(string url)
    {
        // The system's handler would just as well run a program or open a file.
        if (!Uri.TryCreate(url, UriKind.Absolute, out var address) || address.Scheme is not ("https" or "mailto"))
        {
            logger.LogError("Only https and mailto links are opened, not '{Url}'", url);
            return;
        }

        recorder.Record("System", "OpenUrl", new { url = address.AbsoluteUri });
        if (application.IsHeadless)
            return;

        try
        {
            Process.Start(new ProcessStartInfo(address.AbsoluteUri) { UseShellExecute = true })?.Dispose();
        }
        catch (Win32Exception failure)
        {
            logger.LogError("No program opens {Scheme} links here: {Reason}", address.Scheme, failure.Message);
        }
    }
}
