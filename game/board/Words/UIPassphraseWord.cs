namespace Velquor.Game.Board;

/// <summary>A word of the quote, with the punctuation that clings to it; the quote wraps between such words.</summary>
public sealed class UIPassphraseWord : Word, IUIPassphraseWord
{
    public UIPassphraseWord(WordServices services)
        : base(services)
    {
        Edges around = new(-6, -4);
        Add([Background, Frame.Filled(BoardStyle.SelectedQuoteWord, Theme.KeyRadius).Stretch(around), KeysRoot,
            ColorOutline.Stretch(around)]);
    }

    public override TypeWord TypeWord => TypeWord.Passphrase;

    public Node KeyRectTransform => Keys[0];

    public override void CorrectSize(float width)
    {
    }
}
