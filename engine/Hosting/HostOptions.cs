namespace Velquor.Engine;

/// <summary>What a host is started with.</summary>
public sealed record HostOptions
{
    public Settings Settings { get; init; } = new();

    public bool IsDevelopment { get; init; }

    public CultureInfo SystemCulture { get; init; } = CultureInfo.InvariantCulture;

    /// <summary>Null seeds the randomness anew in each run.</summary>
    public int? Seed { get; init; }
}
