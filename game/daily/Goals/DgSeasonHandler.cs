namespace Velquor.Game.Daily;

/// <summary>The look of one season of the daily goals.</summary>
public sealed record DgViewDataConfig(string EventName, Color Accent)
{
    public static DgViewDataConfig Adventure { get; } = new(DailyGoalsConstant.AdventureSeasonId, Theme.Rare);
    public static DgViewDataConfig Christmas { get; } = new(DailyGoalsConstant.ChristmasStoryId, Theme.Hard.Darker(0.12f));

    public const string DefaultDgViewDataConfigKey = "DgViewDataConfig_AdventureSeason";
    public const string EventDgViewDataConfigKey = "DgViewDataConfig_ChristmasStory";

    /// <summary>The look stored under a key; none for a key that names no season.</summary>
    public static DgViewDataConfig? Load(string key) => key switch
    {
        DefaultDgViewDataConfigKey => Adventure,
        EventDgViewDataConfigKey => Christmas,
        _ => null,
    };

    public string TitleKey => $"DailyGoals.Title.{EventName}";

    /// <summary>The season's emblem, which stands for its secret level.</summary>
    public Picture PanelLockSprite => Drawing("icon");

    public Picture PopupTopSprite => Drawing("banner");

    private Picture Drawing(string kind) => Picture.Named($"seasons/{EventName.ToLowerInvariant()}_{kind}");
}

/// <summary>Says whether the everyday season or the holiday season runs.</summary>
public interface IDgSeasonHandler
{
    /// <summary>As last worked out.</summary>
    string GetSeasonName { get; }

    /// <summary>Empty until start-up has reached it.</summary>
    ReadOnlyReactiveProperty<DgViewDataConfig?> CurrentViewData { get; }

    /// <summary>Works the season out anew.</summary>
    bool IsEventEnabled();

    void UpdateEventStatus();

    /// <summary>The day of the holiday season, from 0; -1 outside it.</summary>
    int GetEventDayNumber();
}

/// <inheritdoc cref="IDgSeasonHandler"/>
public sealed class DgSeasonHandler(
    ILocalizationService localization, DailyGoalsConfigProvider configProvider, IClock clock, ILogger<DgSeasonHandler> logger)
    : IDgSeasonHandler, IInitialSequenceStep
{
    private readonly ReactiveProperty<DgViewDataConfig?> look = new();
    private DailyGoalsConfig? config;
    private DgViewDataConfig? defaultLook;
    private DgViewDataConfig? eventLook;
    private DateTime? start;
    private DateTime? finish;
    private bool isInitialized;
    private bool isEventEnabled;

    public string GetSeasonName => isEventEnabled ? DailyGoalsConstant.ChristmasStoryId : DailyGoalsConstant.AdventureSeasonId;

    public ReadOnlyReactiveProperty<DgViewDataConfig?> CurrentViewData => look;

    public Task Initialize(CancellationToken cancellationToken)
    {
        config = configProvider.GetConfigInstance();
        (start, finish) = (ParseDate(config.StartHolidayEvent), ParseDate(config.FinishHolidayEvent));
        if (start is null || finish is null)
            logger.LogWarning("Config parameter StartHolidayEvent or FinishHolidayEvent is not valid");

        defaultLook = DgViewDataConfig.Load(DgViewDataConfig.DefaultDgViewDataConfigKey);
        eventLook = DgViewDataConfig.Load(DgViewDataConfig.EventDgViewDataConfigKey);
        isInitialized = true;
        UpdateEventStatus();
        return Task.CompletedTask;
    }

    public bool IsEventEnabled()
    {
        UpdateEventStatus();
        return isEventEnabled;
    }

    public void UpdateEventStatus()
    {
        if (!isInitialized || config is null)
            return;

        isEventEnabled = !string.IsNullOrEmpty(config.EnableEventLocale)
            && config.EnableEventLocale.Contains(localization.CurrentLocale.ToString(), StringComparison.Ordinal)
            && GetEventDayNumber() >= 0;
        look.Value = isEventEnabled ? eventLook : defaultLook;
    }

    public int GetEventDayNumber() => start is { } first && clock.Now >= first && clock.Now.Date <= finish ? (clock.Now - first).Days : -1;

    /// <summary>Month before day, as in 12/20/2026, or any other form that the invariant culture reads.</summary>
    /// <remarks>
    /// The usual form is read by hand: the general readers, the exact one too, open the culture's collation tables, some
    /// 400 KB of memory that nothing else in the game needs.
    /// </remarks>
    private static DateTime? ParseDate(string text) =>
        MonthDayYear(text) ?? (DateTime.TryParse(text, CultureInfo.InvariantCulture, out var date) ? date : null);

    private static DateTime? MonthDayYear(string text)
    {
        var parts = text.Split('/');
        return parts is [{ Length: 1 or 2 } m, { Length: 1 or 2 } d, { Length: 4 } y]
            && Number(m) is { } month and >= 1 and <= 12 && Number(y) is { } year and >= 1
            && Number(d) is { } day and >= 1 && day <= DateTime.DaysInMonth(year, month)
                ? new DateTime(year, month, day)
                : null;

        static int? Number(string digits) =>
            int.TryParse(digits, NumberStyles.None, CultureInfo.InvariantCulture, out var number) ? number : null;
    }
}
