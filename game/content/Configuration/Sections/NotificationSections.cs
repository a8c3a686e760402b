using System.Text.Json.Serialization;

namespace Velquor.Game.Content;

/// <summary>What a reminder talks about.</summary>
public enum PushType : byte
{
    General = 0,
    Hint = 1,
    Gift = 2,
    Special = 4,
}

/// <summary>The schedule of reminders.</summary>
public sealed class LocalNotificationsConfig
{
    [JsonPropertyName("enable")] public bool Enable { get; init; }
    [JsonPropertyName("timeIntervals")] public IReadOnlyList<TimeInterval> TimeIntervals { get; init; } = [];
    [JsonPropertyName("pushList")] public IReadOnlyList<PushConfig> PushList { get; init; } = [];
}

/// <summary>A stretch of the day, in whole hours.</summary>
public sealed class TimeInterval
{
    [JsonPropertyName("from")] public int From { get; init; }
    [JsonPropertyName("to")] public int To { get; init; }
}

/// <summary>One reminder, so many seconds after the one before it.</summary>
public sealed class PushConfig
{
    [JsonPropertyName("pushType")] public string PushTypeName { get; init; } = "";
    [JsonPropertyName("pushTimeOut")] public int PushTimeOut { get; init; }

    [JsonIgnore] public PushType PushType { get; set; }
}

/// <summary>The texts that reminders are drawn from.</summary>
public sealed class StaticLocalNotificationsConfig
{
    [JsonPropertyName("generalPushes")] public IReadOnlyList<PushData> GeneralPushes { get; init; } = [];
    [JsonPropertyName("giftPushes")] public IReadOnlyList<PushData> GiftPushes { get; init; } = [];
    [JsonPropertyName("specialPushes")] public IReadOnlyList<PushData> SpecialPushes { get; init; } = [];
}

/// <summary>One reminder text; title and body are text keys.</summary>
public sealed class PushData
{
    [JsonPropertyName("id")] public string ID { get; init; } = "";
    [JsonPropertyName("body")] public string Body { get; init; } = "";
    [JsonPropertyName("title")] public string Title { get; init; } = "";
    [JsonPropertyName("emoji")] public string Emoji { get; init; } = "";
}
