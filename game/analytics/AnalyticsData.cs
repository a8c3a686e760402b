namespace Velquor.Game.Analytics;

/// <summary>The two level counters that events report and game rules read, fresh from the preferences.</summary>
public sealed class AnalyticsData(IPreferences preferences)
{
    /// <summary>How many standard levels the player has won.</summary>
    public int LevelAmount => preferences.GetInt(ProfileKeys.WonLevels);

    /// <summary>The position of the current standard level, counted from 1.</summary>
    public int LevelOrder => preferences.GetInt(ProfileKeys.CurrentStandardLevel) + 1;
}
