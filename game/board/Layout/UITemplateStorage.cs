namespace Velquor.Game.Board;

/// <summary>The measures of a letter cell, or of a sign that stands among cells.</summary>
public sealed record CellTemplate(float Width, float LetterSize, float NumberSize)
{
    public float LetterHeight => MathF.Round(LetterSize * 1.36f);
    public float NumberHeight => MathF.Round(NumberSize * 1.6f);
    public float Height => LetterHeight + NumberHeight;
}

/// <summary>The measures of a clue word: its definition's size, and the narrowest definition that may stand beside its cells.</summary>
public sealed record ClueTemplate(float DefinitionSize, float NarrowestDefinition);

/// <summary>What the board, the keyboard and a few menu elements are built from, in each of the three font sizes.</summary>
public sealed class UITemplateStorage
{
    public Template ReviewScrollElementForm { get; } = Template.Of<ReviewScrollElementForm>();
    public Template KeyboardContext { get; } = Template.Of<KeyboardContext>();
    public Template UiMenuKey { get; } = Template.Of<UIMenuKey>();

    // The longest word that each size is allowed (16, 14 and 12 cells) spans the clue list exactly.
    public CellTemplate WordKey { get; } = new(63, 52, 30);
    public CellTemplate KeyMedium { get; } = new(72, 60, 34);
    public CellTemplate KeyBig { get; } = new(84, 70, 38);
    public CellTemplate TutorialWordKey => KeyMedium;

    public CellTemplate WordSpecialKey => WordKey with { Width = 28 };
    public CellTemplate SpecialKeyMedium => KeyMedium with { Width = 32 };
    public CellTemplate SpecialKeyBig => KeyBig with { Width = 38 };

    public TextStyle NormalFakeKey { get; } = new(58, FontWeight.Bold);
    public TextStyle MediumFakeKey => NormalFakeKey with { Size = NormalFakeKey.Size * 1.25f };
    public TextStyle BigFakeKey => NormalFakeKey with { Size = NormalFakeKey.Size * 1.5f };

    public ClueTemplate VerticalEncryptedWord { get; } = new(38, 400);
    public ClueTemplate VerticalEncryptedWordMedium { get; } = new(42, 440);
    public ClueTemplate VerticalEncryptedWordBig { get; } = new(48, 480);
    public ClueTemplate TutorialUiEncryptedWord => VerticalEncryptedWordMedium;
    public ClueTemplate HorizontalEncryptedWord => VerticalEncryptedWord with { NarrowestDefinition = 0 };

    public CellTemplate Key(int fontClass) => Pick(fontClass, WordKey, KeyMedium, KeyBig);

    public CellTemplate SpecialKey(int fontClass) => Pick(fontClass, WordSpecialKey, SpecialKeyMedium, SpecialKeyBig);

    public TextStyle FakeKey(int fontClass) => Pick(fontClass, NormalFakeKey, MediumFakeKey, BigFakeKey);

    public ClueTemplate EncryptedWord(int fontClass) =>
        Pick(fontClass, VerticalEncryptedWord, VerticalEncryptedWordMedium, VerticalEncryptedWordBig);

    private static T Pick<T>(int fontClass, T normal, T medium, T big) => fontClass switch
    {
        1 => medium,
        2 => big,
        _ => normal,
    };
}
