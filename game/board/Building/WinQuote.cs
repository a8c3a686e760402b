namespace Velquor.Game.Board;

/// <summary>The solved quote as the win card shows it: separate letters that can hop, on a few lines.</summary>
public static class WinQuote
{
    private const int MostLines = 5;
    private const float ShrinkStep = 0.95f;

    /// <summary>
    /// The quote in lines across the win card, broken as any text there is: a dash stays with the word before it, a
    /// Russian one-letter word goes down with the word after it, and a wrapped quote ends on two words where it can. A
    /// quote that needs more lines than the card has room for is set smaller, on more and longer lines, until all of it fits.
    /// </summary>
    public static (IReadOnlyList<string> Lines, float Scale) Fit(string quote, TextStyle fullSize, float width)
    {
        for (var scale = 1f; ; scale *= ShrinkStep)
        {
            var style = fullSize with { Size = fullSize.Size * scale };
            var lines = Label.LinesOf(quote, style, width);
            if (lines.Count * scale <= MostLines || style.Size <= Theme.SmallestText)
                return (lines, scale);
        }
    }

    /// <returns>The lines as shown.</returns>
    public static IReadOnlyList<string> Fill(Node root, BoardPlan plan)
    {
        var fullSize = plan.Templates.FakeKey(plan.QuoteFontClass);
        var (lines, scale) = Fit(plan.Task.PhraseSymbolList, fullSize, QuoteCard.ContentWidth);
        var style = fullSize with { Size = fullSize.Size * scale };
        root.Add(lines.Select(line => new Row(line.Select(symbol => Cell(symbol, style)))));
        return lines;
    }

    private static Node Cell(char symbol, TextStyle style) =>
        symbol == ' ' ? Kit.Space(Label.AdvanceOf(" ", style))
        : char.IsLetter(symbol) ? Letter(symbol, style)
        : Kit.Text(style, Theme.Ink).OneLine().Saying(symbol.ToString());

    private static UIFakeKey Letter(char symbol, TextStyle style)
    {
        var key = new UIFakeKey(style);
        key.OneLine();
        key.SetSymbol(symbol.ToString());
        return key;
    }
}
