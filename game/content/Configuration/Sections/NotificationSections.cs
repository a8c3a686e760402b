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
    [JsonPropertyName("enable")] public bool Enable { get; set; }
    [JsonPropertyName("timeIntervals")] public IReadOnlyList<TimeInterval> TimeIntervals { get; set; } = [];
    [JsonPropertyName("pushList")] public IReadOnlyList<PushConfig> PushList { get; set; } = [];
}

/// <summary>A stretch of the day, in whole hours.</summary>
public sealed class TimeInterval
{
    [JsonPropertyName("from")] public int From { get; set; }
    [JsonPropertyName("to")] public int To { get; set; }
}

/// <summary>One reminder, so many seconds after the one before it.</summary>
public sealed class PushConfig
{
    [JsonPropertyName("pushType")] public string PushTypeName { get; set; } = "";
    [JsonPropertyName("pushTimeOut")] public int PushTimeOut { get; set; }

    [JsonIgnore] public PushType PushType { get; set; }
}

/// <summary>The texts that reminders are drawn from.</summary>
public sealed class StaticLocalNotificationsConfig
{
    [JsonPropertyName("generalPushes")] public IReadOnlyList<PushData> GeneralPushes { get; set; } = [];
    [JsonPropertyName("giftPushes")] public IReadOnlyList<PushData> GiftPushes { get; set; } = [];
    [JsonPropertyName("specialPushes")] public IReadOnlyList<PushData> SpecialPushes { get; set; } = [];
}

/// <summary>One reminder text; title and body are text keys.</summary>
public sealed class PushData
{
    [JsonPropertyName("id")] public string ID { get; set; } = "";
    [JsonPropertyName("body")] public string Body { get; set; } = "";
    [JsonPropertyName("title")] public string Title { get; set; } = "";
    [JsonPropertyName("emoji")] public string Emoji { get; set; } = "";
}
