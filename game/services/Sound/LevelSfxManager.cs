/*
 * Subscribes to the level's events in InitStatePart and ends those subscriptions in
 * DisposeStatePart. Every sound, the two public ones included, passes through Play, which drops it
 * until SituationLoadedEvent has set isActive. The last word and the last hinted key are
 * remembered to keep repeats quiet.
 */
namespace Velquor.Game.Services;

/// <summary>Turns the events of a level into sounds. It is silent until the saved state of the level has been put back.</summary>
public sealed class LevelSfxManager(LevelMessenger level, LevelSoundStorage sounds, SfxController sfx) : IStatePart
{
    private const int NoWord = -2;

    private readonly PartLifetime lifetime = new(level);
    private bool isActive;
    private string? hintedKeyId;
    private int lastSelectedWord;

    public void InitStatePart()
    {
        lifetime.On<SituationLoadedEvent>(() => isActive = true);
        lifetime.On<LevelWinEvent>(() => Play(sounds.VictorySound));
        lifetime.On<WordSelectedSound>(OnWordSelected);
        lifetime.On<UseHintsEvent>(OnHintUsed);
        lifetime.On<ShowMistakesCheckResultPopupEvent>(() => Play(sounds.WordSelectSound));
        lifetime.On<EraseUsedEvent>(() => Play(sounds.SymbolDeletionSound));
        lifetime.On<UndoUsedEvent>(() => Play(sounds.SymbolDeletionSound));
        lifetime.On<FillUpKeysAtEncryptedWordEvent>(OnWordFilled);
    }

    public void DisposeStatePart()
    {
        // Forgets the last word, so that selecting it again would count as a change.
        lastSelectedWord = NoWord;
        lifetime.End();
    }

    public void PlayHintSound() => Play(sounds.HintUsageSound);

    public void PlayUnlockSound() => Play(sounds.UnlockSound);

    private void OnWordSelected(WordSelectedSound selected)
    {
        // Only a change of word is heard: after word 1, the indexes 3, 3, 5 sound twice.
        if (selected.SelectedWordIndex != lastSelectedWord)
            Play(sounds.WordSelectSound);
        lastSelectedWord = selected.SelectedWordIndex;
    }

    private void OnHintUsed(UseHintsEvent hint)
    {
        // Successive events for the same key sound once; a different key in between makes it
        // audible again.
        if (hint.KeyID != hintedKeyId)
            PlayHintSound();
        hintedKeyId = hint.KeyID;
    }

    private void OnWordFilled(FillUpKeysAtEncryptedWordEvent word) =>
        Play(word.IsDecodedWord ? sounds.CorrectWordSound : sounds.IncorrectWordSound);

    private void Play(AudioClip? clip)
    {
        if (isActive)
            sfx.PlayUiSound(clip);
    }
}
