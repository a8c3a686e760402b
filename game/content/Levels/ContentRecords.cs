namespace Velquor.Game.Content;

/// <summary>A text with one cipher number per character.</summary>
public sealed record KeyPhraseDto(string Text, IReadOnlyList<int> Keys)
{
    private const string Sample = "EVERY LONG ROAD BEGINS AT YOUR FRONT DOOR.";

    public static KeyPhraseDto Dummy { get; } = new(Sample, [.. Sample.Select(symbol => char.IsLetter(symbol) ? symbol - 'A' + 1 : 0)]);
}

/// <summary>A player's verdict on a level, as a server holds it.</summary>
public sealed record LevelServerDto(string ID, bool IsLikedTheLevel);

/// <summary>A locked level and the player's verdict on it.</summary>
public sealed class LockedLevelDto(LevelServerDto level)
{
    public string ID { get; } = level.ID;
    public bool IsLikedTheLevel { get; private set; }

    public void Review(bool isLiked) => IsLikedTheLevel = isLiked;
}

/// <summary>The clue colours of a rare level.</summary>
public sealed record RareTaskColorDto(string Id, IReadOnlyList<RareWordColorDto> Words);

/// <summary>The colour of one clue of a rare level.</summary>
public sealed record RareWordColorDto(string Color, string Description);

/// <summary>A rare clue's colour alone.</summary>
public sealed class VelquorRareDto(RareWordColorDto word)
{
    public string Color { get; } = word.Color;
}

/// <summary>Marks the level being played.</summary>
public sealed record CurrentTask;
