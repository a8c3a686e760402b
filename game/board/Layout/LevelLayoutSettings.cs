namespace Velquor.Game.Board;

/// <summary>A level's spare room for its clue list. The list measures itself, so no view asks for it at present.</summary>
public sealed record LevelLayoutSettings(float AdditionalSpaceForContent);
