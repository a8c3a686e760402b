using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Velquor.Desktop;

/// <summary>
/// What the X display reports, in place of the system library's own answer, which is to print the error and end the
/// process there and then. An error is logged and the game goes on; one about the game's own window, which another program
/// may close, ends the game as a close does. A display that goes away leaves no way on: the game stores what it holds and
/// ends, as it ends after a close.
/// </summary>
internal static unsafe partial class XErrors
{
    private const string Library = "libX11.so.6";
    private const byte BadWindow = 3;
    private const byte BadDrawable = 9;

    private static ILogger? logger;
    private static nuint window;
    private static Action? windowGone;
    private static Action? displayGone;
    private static int isEnding;
    private static int isWindowGone;

    /// <param name="ownWindow">The X number of the game's window.</param>
    /// <param name="closed">Asks the game to end as a close does; it must not wait.</param>
    /// <param name="lost">Ends the game at once, having stored what it holds; nothing may be drawn.</param>
    public static void Catch(nuint ownWindow, ILogger log, Action closed, Action lost)
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad(Library, out _))
            return;

        (window, logger, windowGone, displayGone) = (ownWindow, log, closed, lost);
        SetErrorHandler(&OnError);
        SetIOErrorHandler(&OnDisplayGone);
    }

    [LibraryImport(Library, EntryPoint = "XSetErrorHandler")]
    private static partial nint SetErrorHandler(delegate* unmanaged[Cdecl]<nint, ErrorEvent*, int> handler);

    [LibraryImport(Library, EntryPoint = "XSetIOErrorHandler")]
    private static partial nint SetIOErrorHandler(delegate* unmanaged[Cdecl]<nint, int> handler);

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int OnError(nint display, ErrorEvent* error)
    {
        try
        {
            var isOwnWindowGone = error->ErrorCode is BadWindow or BadDrawable && error->ResourceId == window && window != 0;
            if (isOwnWindowGone && Interlocked.Exchange(ref isWindowGone, 1) == 1)
                return 0;

            logger?.LogWarning("The display refused request {Request}.{Minor} with error {Error} on resource {Resource}{Outcome}",
                error->RequestCode, error->MinorCode, error->ErrorCode, error->ResourceId,
                isOwnWindowGone ? ": the window was closed by another program, and the game ends as at a close" : "; the game goes on");
            if (isOwnWindowGone)
                windowGone?.Invoke();
        }
        catch (Exception)
        {
            // Nothing may leave a callback of the system library.
        }

        return 0;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int OnDisplayGone(nint display)
    {
        // The library ends the process when this returns; so this ends it, once, having stored everything.
        if (Interlocked.Exchange(ref isEnding, 1) == 0)
        {
            try
            {
                logger?.LogWarning("The connection to the display is broken; the game stores what it holds and ends");
                displayGone?.Invoke();
            }
            catch (Exception)
            {
                // As above: nothing may leave the callback.
            }
        }

        Environment.Exit(0);
        return 0;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct ErrorEvent
    {
        public int Type;
        public nint Display;
        public nuint ResourceId;
        public nuint Serial;
        public byte ErrorCode;
        public byte RequestCode;
        public byte MinorCode;
    }
}
