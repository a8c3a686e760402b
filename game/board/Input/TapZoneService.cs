/*
 * Decides from the loaded config and the player's progress whether tap zones grow, and computes
 * their scale. Until Initialize has run, the placeholder config keeps the feature off.
 */
namespace Velquor.Game.Board;

/// <summary>Says on which levels the key of the expected letter is easier to hit, and by how much.</summary>
public sealed class TapZoneService(
    IDiacriticalCharactersChecker accents, TapZoneConfigProvider provider, IPlayerProfile profile, AnalyticsData analytics)
    : IInitialSequenceStep
{
    private const float LargestScale = 3;

    private TapZoneConfig config = new() { Enable = false };

    public bool IsTapZonAvailable => config.Enable && NextLevel >= config.MinLevel && NextLevel <= config.MaxLevel;

    public VelquorTask? CurrentVelquorTask => profile.PlayerProfileInfo.CurrentTask;

    /// <summary>
    /// Counts from the levels recorded so far: with LevelAmount 2 this is 3, which a MinLevel of 3
    /// already admits, as both bounds are inclusive.
    /// </summary>
    private int NextLevel => analytics.LevelAmount + 1;

    public Task Initialize(CancellationToken cancellationToken)
    {
        config = provider.GetConfigInstance();
        return Task.CompletedTask;
    }

    /// <summary>
    /// A level type missing from the map takes the Default entry, or 1 without one. The clamp turns
    /// 0.5 into 1 and 5 into 3.
    /// </summary>
    public Vector2 GetTapZoneScale()
    {
        var usual = config.LevelTypeMap.GetValueOrDefault(LevelType.Default, 1);
        var coefficient = config.LevelTypeMap.GetValueOrDefault(CurrentVelquorTask?.LevelType ?? LevelType.Default, usual);
        return new Vector2(Math.Clamp(coefficient, 1, LargestScale));
    }

    public string GetCorrectKey(string key) => accents.PlainForm(key);
}
