using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Velquor.Desktop;

/// <summary>
/// The time between frames, counting the time that the machine slept: Linux's monotonic clock, which the stopwatch
/// reads, stands still while the machine sleeps, so a level's clock would never hear of it. Elsewhere the stopwatch.
/// </summary>
internal static partial class FrameClock
{
    private const int BootTime = 7;
    private const string Library = "libc.so.6";
    private static readonly bool IsBootTime = OperatingSystem.IsLinux() && NativeLibrary.TryLoad(Library, out _) && ReadBootTime(out _);

    /// <summary>A moment, in the clock's own units.</summary>
    public static long Now() => IsBootTime && ReadBootTime(out var nanoseconds) ? nanoseconds : Stopwatch.GetTimestamp();

    public static double SecondsSince(long start) => SecondsBetween(start, Now());

    public static double SecondsBetween(long start, long end) =>
        (end - start) / (IsBootTime ? 1e9 : Stopwatch.Frequency);

    private static bool ReadBootTime(out long nanoseconds)
    {
        nanoseconds = 0;
        if (ClockGetTime(BootTime, out var time) != 0)
            return false;

        nanoseconds = (time.Seconds * 1_000_000_000) + time.Nanoseconds;
        return true;
    }

    [LibraryImport(Library, EntryPoint = "clock_gettime")]
    private static partial int ClockGetTime(int clock, out TimeSpec time);

    [StructLayout(LayoutKind.Sequential)]
    private struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }
}
