namespace Velquor.Game.Level;

/// <summary>The rungs of the difficulty ladder. The names are part of stored keys.</summary>
public enum GameDifficulty
{
    Tutorial = -1,
    Undefined = 0,
    Easy = 1,
    Normal = 2,
    Hard = 3,
    Insane = 4,
    None = 5,
}
