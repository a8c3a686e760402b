using System.Text.Json.Serialization;

namespace Velquor.Modules.Analytics;

/// <summary>One event ready for storage and upload; its JSON is one line of a batch file.</summary>
/// <param name="EventData">The JSON text of the parameters.</param>
/// <param name="Time">When the event arrived, in UTC.</param>
public readonly record struct EventInfo(
    [property: JsonPropertyName("eventName")] string EventName,
    [property: JsonPropertyName("eventData")] string EventData,
    [property: JsonPropertyName("time")] string Time);

/// <summary>Where a batch was taken from.</summary>
public enum BatchesSource
{
    Empty,
    Buffer,
    File,
}

/// <summary>The next events to upload, and the unreadable lines that lay among them and go when they go.</summary>
public readonly record struct SendingBatchesInfo(BatchesSource Source, List<EventInfo> Batches, List<string> CorruptedBatches)
{
    public int LineCount => Batches.Count + CorruptedBatches.Count;
}

/// <summary>What start-up tells the pipeline.</summary>
/// <param name="SessionId">The number of this start of the game, from 1.</param>
public readonly record struct BaseParams(string AppsflyerId, int SessionId);

/// <summary>Starts the in-house pipeline. Events sent earlier wait for it.</summary>
public interface IInHouseAnalyticsInitializer
{
    void Initialize(BaseParams baseParams);
}
