using System.Text;

namespace Velquor.Engine;

/// <summary>The keys that act rather than type.</summary>
public enum KeyCommand
{
    None,
    Back,
    Left,
    Right,
    Up,
    Down,
    Erase,
    Undo,
    Enter,
}

/// <summary>A typed character or a command, never both: typed punctuation is not a command.</summary>
public readonly record struct KeyStroke(char Character, KeyCommand Command)
{
    public static implicit operator KeyStroke(char character) => new(character, KeyCommand.None);

    public static implicit operator KeyStroke(KeyCommand command) => new('\0', command);

    /// <summary>What on-screen keys are offered, in turn: the capital letter, then the same without its accent.</summary>
    public IEnumerable<KeyStroke> Readings()
    {
        if (Command != KeyCommand.None || char.IsSurrogate(Character))
            return [this];

        var capital = char.ToUpperInvariant(Character);
        return char.IsLetter(capital) ? [capital, capital.ToString().Normalize(NormalizationForm.FormD)[0]] : [capital];
    }
}
