namespace Velquor.Game.Services;

/// <summary>Builds the schedule of reminders: when each fires and what it says.</summary>
public sealed partial class NotificationPayloadFactory(
    LocalNotificationsConfigProvider scheduleProvider,
    StaticLocalNotificationsConfigProvider textsProvider,
    ILocalizationService localization,
    ICurrentLevel level,
    IClock clock,
    Random random,
    ILogger<NotificationPayloadFactory> logger)
{
    private const string CommonThreadName = "thread1";

    // What has not been used yet. The two text pools last for the run, the two word pools for one schedule.
    private readonly List<PushData> generalPushes = [];
    private readonly List<PushData> giftPushes = [];
    private readonly List<VelquorWord> clueWords = [];
    private readonly List<string> quoteWords = [];

    /// <summary>Each delay counts from the reminder before it. An entry that cannot be built is skipped, and its delay stays.</summary>
    public List<NotificationPayload> GetPushNotifications(LocalNotificationsData activity)
    {
        clueWords.Clear();
        quoteWords.Clear();
        List<NotificationPayload> payloads = [];
        var time = clock.Now;
        foreach (var (index, entry) in scheduleProvider.GetConfigInstance().PushList.Index())
        {
            // A delay below zero would date the reminder before the one it follows, or before now, so that it came at once.
            if (activity.NextActiveTime(time.AddSeconds(Math.Max(0, entry.PushTimeOut))) is not { } next)
            {
                logger.LogWarning("No reminders are scheduled: there are no active hours");
                break;
            }

            time = next;

            // Numbered by what is scheduled, so that a skipped entry leaves no gap.
            if (Compose(entry) is var (title, body, category))
                payloads.Add(new NotificationPayload(payloads.Count + 1, title, body, category, CommonThreadName, false, time));
            else
                logger.LogWarning("Skipped reminder {Number} ({Type}): there is nothing for it to say", index + 1, entry.PushTypeName);
        }

        return payloads;
    }

    private Message? Compose(PushConfig entry)
    {
        var texts = textsProvider.GetConfigInstance();
        var category = entry.PushTypeName;
        return entry.PushType switch
        {
            PushType.General => Translate(Draw(generalPushes, texts.GeneralPushes), category),
            PushType.Gift => Translate(Draw(giftPushes, texts.GiftPushes), category),
            PushType.Special when category.Split('_') is [_, var id, ..] =>
                Translate(texts.SpecialPushes.FirstOrDefault(push => push.ID == id), category),
            PushType.Hint => ComposeHint(category),
            _ => null,
        };
    }

    private Message? Translate(PushData? push, string category) =>
        push is null ? null : new($"{push.Emoji} {Text(push.Title)}", Text(push.Body), category);

    private string Text(string key) => localization.GetTranslatedTextByKey(key);

    /// <summary>Takes a random element out of the pool, which is refilled only once it is empty.</summary>
    private T? Draw<T>(List<T> pool, IEnumerable<T> refill) where T : class
    {
        if (pool.Count == 0)
            pool.AddRange(refill);
        if (pool.Count == 0)
            return null;

        var index = random.Next(pool.Count);
        var drawn = pool[index];
        pool.RemoveAt(index);
        return drawn;
    }

    private sealed record Message(string Title, string Body, string Category);
}
