namespace Velquor.Modules.Analytics;

/// <summary>The pace and the limits of the in-house pipeline.</summary>
public sealed record InHouseAnalyticsSettings
{
    /// <summary>The pause between two cycles, in milliseconds.</summary>
    public int EventSystemUpdatePeriod { get; init; } = 50;

    public int MaxEventsBufferSize { get; init => field = Math.Max(1, value); } = 50;

    public int NonAuthorizedMaxEventsBufferSize { get; init => field = Math.Max(1, value); } = 5;

    /// <summary>The most events in one upload.</summary>
    public int EventCacheSendSize { get; init => field = Math.Max(1, value); } = 30;

    public int MaxBatchSizeBytes { get; init; } = 1 << 20;

    public int MaxBatchCount { get; init => field = Math.Max(1, value); } = 5;

    /// <summary>The folder of the batch files, under the game's persistent folder.</summary>
    public string RelativeBatchPath { get; init; } = "event_stream";

    /// <summary>Whether serialising and file work leave the frame loop.</summary>
    public bool UseMultiThread { get; init; } = true;

    /// <summary>Whether one upload is tried when the game goes to the background.</summary>
    public bool ForceBackgroundSend { get; init; }

    public bool IsVerboseLogging { get; init; }
}
