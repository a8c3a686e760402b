/*
 * Keeps the player's balances and feature records in memory and moves them to and from the
 * preferences. The two balances are written to the preferences as soon as they are set, whereas a
 * change to a record stays in memory until SavePlayerData or SaveDeviceData is called. Initialize
 * fills everything through ResetHints and LoadRecords, and DeleteSaveData loads again to start
 * afresh.
 */
namespace Velquor.Game.Level;

// The balances, and the records that other features keep here.
partial class PlayerProfile
{
    private const string SaveDataKey = "playerSaveData";
    private const string DeviceDataKey = "deviceSaveDataKey";

    private PlayerData saveData = new();
    private DeviceData deviceData = new();
    private int hintsCount;
    private int mistakesCheckCount;

    public int HintsCount
    {
        get => hintsCount;
        // The field takes the new value in every case; StoreBalance then decides whether the
        // preferences follow.
        set => StoreBalance(ProfileKeys.HintCount, hintsCount = value);
    }

    public int MistakesCheckCount
    {
        get => mistakesCheckCount;
        set => StoreBalance(ProfileKeys.MistakesCheckCount, mistakesCheckCount = value);
    }

    public int LivesCount
    {
        get => LivesData?.LivesCount ?? 0;
        // Without a lives record the assignment is dropped silently, and the getter goes on giving
        // 0. With one, setting -1 stores 0.
        set => LivesData?.LivesCount = Math.Max(value, 0);
    }

    public ModeData? ModeData { get => saveData.ModeData; set => saveData.ModeData = value; }
    public DailyChallengeData? DailyChallengeData { get => saveData.DailyChallengeData; set => saveData.DailyChallengeData = value; }
    public LockersData? LockersData { get => saveData.LockersData; set => saveData.LockersData = value; }
    public LivesData? LivesData { get => saveData.LivesData; set => saveData.LivesData = value; }
    public WinStreakData? WinStreakData { get => saveData.WinStreakData; set => saveData.WinStreakData = value; }
    public BoosterCopyData? BoosterCopyData { get => saveData.BoosterCopyData; set => saveData.BoosterCopyData = value; }
    public int SettingsVibroState { get => deviceData.SettingsVibroState; set => deviceData.SettingsVibroState = value; }

    public LocalNotificationsData? LocalNotificationsData
    {
        get => saveData.LocalNotificationsData;
        set => saveData.LocalNotificationsData = value;
    }

    public HiddenCipherTutorialData? HiddenCipherTutorialData
    {
        get => saveData.HiddenCipherTutorialData;
        set => saveData.HiddenCipherTutorialData = value;
    }

    public void ResetHints()
    {
        // The fields are set directly, so an install default is not written to the preferences
        // merely by being read. boostersConfig must be filled first, as Initialize does.
        hintsCount = preferences.GetInt(ProfileKeys.HintCount, boostersConfig.HintsFromInstall);
        mistakesCheckCount = preferences.GetInt(ProfileKeys.MistakesCheckCount, boostersConfig.MistakesCheckFromInstall);
    }

    public void SavePlayerData()
    {
        json.Write(SaveDataKey, saveData);
        preferences.Save();
    }

    public void SaveDeviceData()
    {
        json.Write(DeviceDataKey, deviceData);
        preferences.Save();
    }

    public void DeleteSaveData()
    {
        preferences.DeleteKey(SaveDataKey);
        preferences.DeleteKey(DeviceDataKey);
        // Without this reload the old records would stay in memory, and the next SavePlayerData
        // would write them back.
        LoadRecords();
    }

    private void LoadRecords()
    {
        // The player's record is read part by part, so one feature's damaged data does not cost
        // the others theirs. A missing record becomes an empty one, so neither field is ever null.
        saveData = json.ReadParts<PlayerData>(SaveDataKey) ?? new PlayerData();
        deviceData = json.Read<DeviceData>(DeviceDataKey) ?? new DeviceData();
    }

    // What the tutorial spends is not taken from the player.
    private void StoreBalance(string key, int balance)
    {
        // No current task counts as ordinary play and is stored. A balance of 5 spent down to 4 in
        // the tutorial is still 5 in the preferences, and ResetHints brings it back.
        if (tasks.CurrentTask is not { IsTutorial: true })
            preferences.SetInt(key, balance);
    }
}
