namespace Velquor.Modules.Common;

/// <summary>The pause before trying again something that failed: it doubles after each failure in a row, up to a ceiling.</summary>
public static class Backoff
{
    /// <summary>The most that any of the game's background retries waits: a server that comes back is noticed within it.</summary>
    public const double MostSeconds = 300;

    /// <param name="failures">Failures in a row, the one just met included; 0 or less gives the first pause.</param>
    public static double Seconds(int failures, double first, double most = MostSeconds)
    {
        var pause = first * Math.Pow(2, Math.Clamp(failures - 1, 0, 30));
        return Math.Min(pause, Math.Max(first, most));
    }
}
