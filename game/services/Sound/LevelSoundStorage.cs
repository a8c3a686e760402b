/*
 * Holds the default clip for each cue of a level; the properties are init-only, so another clip,
 * or null, has to be chosen when the record is made.
 */
namespace Velquor.Game.Services;

/// <summary>The clips of a level. One that is null plays nothing.</summary>
public sealed record LevelSoundStorage
{
    public AudioClip? CorrectWordSound { get; init; } = AudioClip.Named("word_right");

    public AudioClip? HintUsageSound { get; init; } = AudioClip.Named("hint");

    public AudioClip? IncorrectWordSound { get; init; } = AudioClip.Named("word_wrong");

    public AudioClip? RewindHistorySound { get; init; } = AudioClip.Named("undo");

    public AudioClip? SelectedKeySound { get; init; } = AudioClip.Named("cell_select");

    /// <summary>
    /// LevelSfxManager plays this for both an erase and an undo, so another clip here changes both.
    /// </summary>
    public AudioClip? SymbolDeletionSound { get; init; } = AudioClip.Named("erase");

    public AudioClip? VictorySound { get; init; } = AudioClip.Named("victory");

    public AudioClip? WordSelectSound { get; init; } = AudioClip.Named("word_select");

    public AudioClip? UnlockSound { get; init; } = AudioClip.Named("unlock");
}
