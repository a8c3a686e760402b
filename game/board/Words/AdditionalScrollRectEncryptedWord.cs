namespace Velquor.Game.Board;

/// <summary>
/// A row of the win screen's list: a clue that the level left out, with its answer. It is as high as its definition needs.
/// </summary>
public sealed class AdditionalScrollRectEncryptedWord : Row
{
    private readonly Label phrase;
    private readonly Label word;
    private readonly Node dots;

    public AdditionalScrollRectEncryptedWord()
    {
        this.Gap(Theme.Gap).Padded(0, 20).Aligned(Anchor.Right);
        phrase = Add(Kit.Caption().Left().Grow());
        word = Add(Kit.Body().Bold().OneLine());
        dots = Add(Kit.Divider().DockBottom(2));
    }

    public void Fill(string phraseString, string wordString) =>
        (phrase.Text, phrase.Active, word.Text) = (phraseString, phraseString.Length > 0, wordString);

    public void SetAsLastElement() => dots.Active = false;
}
