/*
 * Checks whether the introduction to stages is due and, if so, opens its popup and notes that in
 * the player's data. LevelStageController calls ShowTutorialIfNeeded at the end of its Init, so
 * the check runs as a level's stages are set up.
 */
namespace Velquor.Game.Modes;

/// <summary>Introduces stages once, in the hidden-cipher mode, on a level that has stages and hides no numbers yet.</summary>
public sealed class HiddenCipherTutorialController(HiddenCipherModeService mode, IPlayerProfile profile, Lazy<LevelForm> levelForm)
    : IStatePart
{
    private const int StagesTutorial = 0;

    private HiddenCipherTutorialData Data => profile.HiddenCipherTutorialData ??= new HiddenCipherTutorialData();

    private bool IsDue => mode is { IsHiddenCipherModeAvailable: true, IsModeWordChainOn: false }
        && profile.PreferencesStorage.ActualLevelIndex >= 1
        && profile.PlayerProfileInfo.CurrentTask is { WordsByStages.Count: > 1, LevelSettings.IsHiddenCiphersOn: false }
        && !Data.CompletedTypes.Contains(StagesTutorial);

    public void InitStatePart() => profile.HiddenCipherTutorialData ??= new HiddenCipherTutorialData();

    public void DisposeStatePart()
    {
    }

    public void ShowTutorialIfNeeded()
    {
        if (!IsDue)
            return;

        levelForm.Value.HiddenCipherTutorial.Init(StagesTutorial);
        levelForm.Value.HiddenCipherTutorial.ShowView();
        // Noted and saved on opening rather than on closing, so a player who leaves without
        // pressing the button does not get the introduction again.
        Data.CompletedTypes.Add(StagesTutorial);
        profile.SavePlayerData();
    }
}
