/*
 * Adds the win streak's letters to those that the level forces, each part counted only if its
 * config switch is on. Initialize has to run first, since a default config is in force until then.
 * SetOpenLettersCount overwrites both counts, and SetAnalyticsData records the cells one at a
 * time.
 */
namespace Velquor.Game.Modes;

/// <summary>Knows how many letters a level starts with as a gift, and which cells got them.</summary>
public sealed class OpenLettersService(
    WordStorage words,
    IPlayerProfile profile,
    Lazy<WinStreakService> winStreak,
    LevelProvider levels,
    OpenLettersSettingsConfigProvider configProvider) : IInitialSequenceStep
{
    private OpenLettersSettingsConfig config = new();

    public LettersAnalyticsData AnalyticsData { get; } = new();

    public int TotalOpenLettersCount { get; set; }

    /// <summary>The part of the total that the win streak grants.</summary>
    public int WinStreakOpenLettersCount { get; set; }

    public bool IsOpenLettersAvailable => config.OpenLetters && (config.WinStreak || config.ForceOpenLetters);

    public bool IsNewWinStreak => winStreak.Value.IsNewWinStreak;

    public VelquorTask? CurrentVelquorTask => profile.PlayerProfileTaskHandler.CurrentTask;

    public Task Initialize(CancellationToken cancellationToken)
    {
        config = configProvider.GetConfigInstance();
        return Task.CompletedTask;
    }

    public void SetOpenLettersCount()
    {
        WinStreakOpenLettersCount = config.WinStreak ? winStreak.Value.GetOpenLettersCount() : 0;
        var fromMap = config.ForceOpenLetters ? levels.GetForceOpenLettersCountForLevel(CurrentVelquorTask?.Id) : 0;
        // With 2 from the streak and 1 from the level the total is 3. The OpenLetters switch plays
        // no part here, so the total can be above 0 while IsOpenLettersAvailable is false.
        TotalOpenLettersCount = WinStreakOpenLettersCount + fromMap;
    }

    /// <summary>
    /// Replaces the total alone; WinStreakOpenLettersCount keeps its value.
    /// </summary>
    public void SetTotalOpenLettersCount(int count) => TotalOpenLettersCount = count;

    public void SetAnalyticsData(UIKey key) => AnalyticsData.Record(key, words);
}
