namespace Velquor.Game.Progression;

/// <summary>The first-try figure that a level starts with: drawn from its kind's range, and kept until another level is started.</summary>
public sealed class LevelSuccessRateHelper(
    GeneralConfigProvider general,
    ILevelTypeHelper levelType,
    PlayerProfileInfo profile,
    RareLevelsService rareLevels,
    IHardLevelsController hardLevels,
    IDailyChallengeService olderCalendar,
    DailyChallengeV2Service monthlyCalendar,
    IPreferences preferences,
    Random random)
{
    public const string SaveKey = "LevelInfoSaveKey";

    /// <param name="successRate">Per cent; 0 when none applies.</param>
    public bool IsSuccessRateAvailable(out float successRate)
    {
        var id = profile.CurrentTask?.Id ?? "";
        (var cachedId, successRate) = LoadData();
        if (id != cachedId)
        {
            var type = levelType.CurrentLevelType;
            successRate = IsLevelInfoAvailable(type) ? GetSuccessRateForLevelType(type) : 0;
            preferences.SetString(SaveKey, FormattableString.Invariant($"{id}/{successRate}"));
        }

        return successRate != 0;
    }

    /// <summary>A kind of level gets a figure only once it has been introduced.</summary>
    public bool IsLevelInfoAvailable(LevelType type) =>
        general.GetConfigInstance().DifficultyPopupEnableTypes.Contains(type.ToString()) && type switch
        {
            LevelType.Basic or LevelType.Secret => true,
            LevelType.Hard => hardLevels.IsTutorialCompleted,
            LevelType.Rare => rareLevels.IsTutorialCompleted,
            LevelType.DailyChallenge when monthlyCalendar.IsDailyChallengeAvailable => monthlyCalendar.IsAnyDayCompleted,
            LevelType.DailyChallenge => !olderCalendar.IsStartAfterTutorial,
            _ => false,
        };

    public float GetSuccessRateForLevelType(LevelType type) => type switch
    {
        LevelType.Basic => random.Next(6000, 8000),
        LevelType.Hard => random.Next(5000, 7000),
        LevelType.Rare => random.Next(3300, 5000),
        LevelType.DailyChallenge or LevelType.Secret => random.Next(3700, 6000),
        _ => 0,
    } / 100f;

    /// <summary>The cached figure and its level, the first two parts of the text. Older saves hold the device's decimal comma.</summary>
    public (string LevelId, float Rate) LoadData()
    {
        if (preferences.GetString(SaveKey).Split('/') is not [var id, var number, ..])
            return ("", 0);

        // A figure that no share of players can be is damaged: the level draws its figure afresh.
        var rate = float.TryParse(number.Replace(',', '.'), CultureInfo.InvariantCulture, out var read) ? read : 0;
        return rate is >= 0 and <= 100 ? (id, rate) : ("", 0);
    }
}
