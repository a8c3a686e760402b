namespace Velquor.Game.Level;

// PENDING: only what the level path reads.
public sealed class GameDifficultyController
{
    public ReactiveProperty<GameDifficulty> CurrentDifficulty { get; } = new(GameDifficulty.None);
}
