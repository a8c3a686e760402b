namespace Velquor.Game.Progression;

/// <summary>The player's lifetime statistics.</summary>
public interface IGameStatisticService
{
    bool IsStatisticEnabled { get; }

    LevelSuccessRateHelper LevelSuccessRateHelper { get; }

    /// <summary>The time of the level that was won last, in minutes and seconds.</summary>
    string GetFormatLevelPlayTime();

    void ShowStatisticPopUp(string placement);
}
