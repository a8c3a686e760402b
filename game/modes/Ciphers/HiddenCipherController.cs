/*
 * Sets which clue numbers start locked or secret, and opens them as words are solved.
 * PresetCiphers runs on PreUIBuiltEvent and gives each cell its starting state; after that, each
 * KeySymbolChangedEvent that completes a clue word unlocks its cells, reveals matching secret
 * numbers up to that stage and reports the word to the stage controller. Both paths end with
 * HiddenCiphersStateChangedEvent, so listeners see the finished state.
 */
namespace Velquor.Game.Modes;

/// <summary>Hides the clues' numbers until their words are solved. In every mode it tells the stages of each solved word.</summary>
public sealed class HiddenCipherController(
    LevelMessenger level,
    WordStorage words,
    WordChecker checker,
    PlayerProfileInfo profile,
    HiddenCipherModeService mode,
    LevelStageController stages) : IStatePart
{
    private readonly PartLifetime lifetime = new(level);

    public void InitStatePart()
    {
        lifetime.On<PreUIBuiltEvent>(PresetCiphers);
        lifetime.On<KeySymbolChangedEvent>(OnKeySymbolChanged);
    }

    public void DisposeStatePart() => lifetime.End();

    /// <summary>Shows a number in the cells that kept it secret until a word of this stage had it.</summary>
    public void OpenSecretCiphersAtPrevStagesByUnlockedCipher(int unlockedCipher, int unlockedAtStageIndex, bool immediate = false)
    {
        foreach (var word in words.WordsByStages.Take(unlockedAtStageIndex + 1).SelectMany(stage => stage))
        {
            foreach (var (index, key) in word.Keys.Index())
            {
                // The stage must match exactly: a cell with revealing stage 2 stays secret when
                // its number is solved in stage 1, and opens when a word of stage 2 has it.
                if (key.IsCipherSecret && key.Number == unlockedCipher && RevealingStage(word, index) == unlockedAtStageIndex)
                    key.SetCipherSecret(false, immediate);
            }
        }
    }

    /// <summary>
    /// An index past the end of the list gives 0, which PresetCiphers never treats as secret for
    /// stages counted from 0.
    /// </summary>
    private static int RevealingStage(IUIEncryptedWord word, int index) => word.WordSettings.SecretCiphers.ElementAtOrDefault(index);

    private void PresetCiphers()
    {
        var settings = profile.CurrentTask?.LevelSettings ?? new LevelSettings();
        var isOn = mode.IsHiddenCipherModeAvailable && settings.IsHiddenCiphersOn;
        foreach (var word in words.UIEncryptedWords)
        {
            foreach (var (index, key) in word.Keys.Index())
            {
                var isForcedOpen = settings.IsForcedOpenCiphersOn && word.WordSettings.ForcedOpenCipher.ElementAtOrDefault(index) > 0;
                var isLocked = isOn && !isForcedOpen;
                // Secret only if the revealing stage lies after the word's own: in a word of stage
                // 1, the value 2 hides the number and 1 does not.
                var isSecret = settings.IsSecretCiphersOn && RevealingStage(word, index) > word.WordSettings.StageIndex;
                // Secrecy needs the lock too, so a cell that is forced open is never secret.
                key.PresetCipher(isLocked, isLocked && isSecret);
            }
        }

        level.RaiseEvent<HiddenCiphersStateChangedEvent>();
    }

    private void OnKeySymbolChanged(KeySymbolChangedEvent change)
    {
        if (change.Key.ParentWord is not IUIEncryptedWord word || !checker.CheckDecodedAllKeys(word))
            return;

        foreach (var key in word.Keys)
        {
            if (key.IsCipherLocked)
                key.SetCipherLocked(false, change.FromSave);

            // Runs for cells that were not locked as well, since their number may still be secret
            // in another word.
            OpenSecretCiphersAtPrevStagesByUnlockedCipher(key.Number, word.WordSettings.StageIndex, change.FromSave);
        }

        stages.OnEncryptedWordDecoded(word);
        level.RaiseEvent<HiddenCiphersStateChangedEvent>();
    }
}
