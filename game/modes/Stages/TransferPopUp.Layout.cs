namespace Velquor.Game.Modes;

partial class TransferPopUp
{
    private const string ExampleKey = "Transfer.Example";
    private const int FirstFoundNumber = 5;

    private Label boosterCount = null!;
    private Node advertIcon = null!;

    protected override Node Build() => Kit.Popup("Transfer.Title",
        Example(localization.GetTranslatedTextByKey(ExampleKey).Split(' ')),
        Kit.Note("Transfer.Text"),
        Kit.PrimaryButton("Transfer.Now",
            leading: advertIcon = Kit.Icon(Icon.Video, 64, Theme.Card),
            trailing: Kit.Row(Kit.Picture("items/copy", 72), boosterCount = Kit.Text(Theme.Heading, Theme.Card)).Gap(8))
            .Does(Choose(TransferChoice.Transfer)),
        Kit.Button("Transfer.Without").Does(Choose(TransferChoice.WithoutTransfer)))
        .Closable(Choose(TransferChoice.Close));

    /// <summary>
    /// The language's own pair of words: the letters found on a stage, and a word of the quote with one unknown letter
    /// that the same letters complete, each letter under the number that it had on the stage.
    /// </summary>
    private static Column Example(string[] words)
    {
        var (found, quoteWord) = (words[0], words.ElementAtOrDefault(1) ?? words[0]);
        if (found.Length == 0)
            return SampleCells.Card();

        string NumberOf(char letter) => (found.IndexOf(letter) + FirstFoundNumber).ToString(CultureInfo.InvariantCulture);
        return SampleCells.Card(
            SampleCells.Word(string.Join(' ', found.Select(letter => letter + NumberOf(letter)))),
            Kit.Icon(Icon.Down, color: Theme.Muted),
            SampleCells.Word(string.Join(' ', quoteWord.Select(letter => $"+{letter}{NumberOf(letter)}").Prepend("?3"))));
    }
}
