/*
 * Holds one clue as taken from its WordDto, with cipher numbers that can be replaced and a colour
 * parsed on demand.
 */
namespace Velquor.Game.Content;

/// <summary>A clue word of a level, with its definition.</summary>
public sealed class VelquorWord(WordDto wordDto)
{
    private Color? descriptionColor;

    public string Description { get; } = wordDto.Description;
    public string WordSymbolList { get; } = wordDto.WordSymbolList;
    public IReadOnlyList<int> WordSymbolNumbers { get; private set; } = wordDto.WordSymbolNumbers;
    public IReadOnlyList<int> OpenLettersPriorityList { get; } = wordDto.OpenLettersPriorityList;
    public IReadOnlyList<int> Locks { get; } = wordDto.Locks;
    public string Color { get; } = wordDto.Color;
    public IReadOnlyList<int> SecretCiphers { get; } = wordDto.SecretCiphers;
    public IReadOnlyList<int> ForcedOpenCipher { get; } = wordDto.ForcedOpenCipher;

    public void SetupSymbolNumbers(IReadOnlyList<int> numbers) => WordSymbolNumbers = numbers;

    /// <summary>
    /// Parsed on the first call and kept. The text in Color has no setter, so the kept value cannot
    /// go stale; an empty text gives black.
    /// </summary>
    public Color GetDescriptionColor() => descriptionColor ??= RgbaParser.ParseRgba(Color);
}
