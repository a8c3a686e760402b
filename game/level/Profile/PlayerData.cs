/*
 * Holds the two records that PlayerProfile keeps in memory and StoredJson turns into JSON. Each
 * property carries its stored name, so renaming a property in code leaves saves readable, while
 * changing the quoted name loses what is stored under it.
 */
using System.Text.Json.Serialization;

namespace Velquor.Game.Level;

/// <summary>The records that features keep in the profile, stored as one JSON object.</summary>
public sealed class PlayerData
{
    [JsonPropertyName("modeData")] public ModeData? ModeData { get; set; }
    [JsonPropertyName("boosterCopyData")] public BoosterCopyData? BoosterCopyData { get; set; }
    /// <summary>
    /// The stored name differs from the property's and must keep this exact spelling for saved
    /// records to be found.
    /// </summary>
    [JsonPropertyName("localLocalNotificationsData")] public LocalNotificationsData? LocalNotificationsData { get; set; }
    [JsonPropertyName("winStreakData")] public WinStreakData? WinStreakData { get; set; }
    [JsonPropertyName("lockersData")] public LockersData? LockersData { get; set; }
    [JsonPropertyName("dailyChallengeData")] public DailyChallengeData? DailyChallengeData { get; set; }
    [JsonPropertyName("livesData")] public LivesData? LivesData { get; set; }
    [JsonPropertyName("hiddenCipherTutorialData")] public HiddenCipherTutorialData? HiddenCipherTutorialData { get; set; }
}

/// <summary>The settings that belong to the device.</summary>
public sealed class DeviceData
{
    /// <summary>
    /// A stored object without this value leaves -1 in place, which stays distinct from a stored 0.
    /// </summary>
    [JsonPropertyName("settingsVibroState")] public int SettingsVibroState { get; set; } = -1;
}
