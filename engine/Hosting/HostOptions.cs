namespace Velquor.Engine;

/// <summary>What a host is started with.</summary>
public sealed record HostOptions
{
    public Settings Settings { get; init; } = new();

    public bool IsDevelopment { get; init; }

    /// <summary>There is no window and nobody in front of it, so nothing may be opened outside the game.</summary>
    public bool IsHeadless { get; init; }

    public CultureInfo SystemCulture { get; init; } = CultureInfo.InvariantCulture;

    /// <summary>Null seeds the randomness anew in each run.</summary>
    public int? Seed { get; init; }
}
