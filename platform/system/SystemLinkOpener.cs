using System.ComponentModel;
using System.Diagnostics;

namespace Velquor.Platform;

/// <summary>Opens links through the system's handler. A game without a window only records them.</summary>
public sealed class SystemLinkOpener(Application application, CallRecorder recorder, ILogger<SystemLinkOpener> logger) : ILinkOpener
{
    public bool Open(string url)
    {
        // The system's handler would just as well run a program or open a file.
        if (!Uri.TryCreate(url, UriKind.Absolute, out var address) || address.Scheme is not ("https" or "mailto"))
        {
            logger.LogError("Only https and mailto links are opened, not '{Url}'", url);
            return false;
        }

        recorder.Record("System", "OpenUrl", CallRecorder.Arguments(("url", address.AbsoluteUri)));
        if (application.IsHeadless)
            return true;

        try
        {
            Process.Start(new ProcessStartInfo(address.AbsoluteUri) { UseShellExecute = true })?.Dispose();
            return true;
        }
        catch (Win32Exception failure)
        {
            // A desktop without a mail program is ordinary: the caller tells the player what to do instead.
            logger.LogWarning("No program opens {Scheme} links here: {Reason}", address.Scheme, failure.Message);
            return false;
        }
    }
}
