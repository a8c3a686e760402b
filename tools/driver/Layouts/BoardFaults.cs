namespace Velquor.Driving;

/// <summary>
/// What makes a board unreadable however it is scrolled: a cell beyond its view's sides, a line of the quote wider than
/// the quote's view, two cells or their numbers drawn over each other, a clue row wider or taller than its list, or a
/// definition cut by its row.
/// </summary>
public static class BoardFaults
{
    // Less than this is rounding, which no eye sees.
    private const float Tolerance = 0.5f;

    // What a cell of the hidden-cipher look leaves blank on either side of its tile.
    private const float BlankSide = 7;

    /// <param name="mayScroll">Whether the quote may scroll: the tutorial's is shown whole.</param>
    public static IEnumerable<string> FaultsOn(LevelBoard board, bool mayScroll = true)
    {
        board.Scene?.LayOut();
        var quote = Cells(board.QuoteRoot).ToList();
        var view = board.QuoteScroll.WorldRect;
        var faults = Cut(board, quote, mayScroll)
            .Concat(Beyond(quote, view, "the quote's view"))
            .Concat(WideLines(quote, view))
            .Concat(Overlaps(quote, "of the quote"));
        foreach (var page in board.Pages.ChildScrollList.Where(page => page.IsActiveInHierarchy))
        {
            var rows = page.Content.Children.OfType<UIEncryptedWord>().Where(row => row.IsActiveInHierarchy).ToList();
            var cells = rows.SelectMany(Cells).ToList();
            faults = faults.Concat(Beyond(cells, page.WorldRect, "its clue list"))
                .Concat(rows.SelectMany(row => CutRow(row, page)))
                .Concat(Overlaps(cells, "of the clues"));
        }

        return faults;
    }

    private static IEnumerable<Node> Cells(Node root) =>
        root.Subtree.Where(node => node is UIKey or UISpecialKey && node.IsActiveInHierarchy);

    private static string Text(Node cell) => cell switch
    {
        UIKey key => key.OriginSymbol,
        UISpecialKey sign => sign.TextSpecialKey.Text,
        _ => "",
    };

    private static string Word(Node cell) =>
        cell.FindInParents<Word>() is { } word ? string.Concat(word.KeysRoot.Children.Select(Text)) : Text(cell);

    /// <summary>The cells' texts, a space between those of two words.</summary>
    private static string Line(IEnumerable<Node> cells) => string.Join(' ',
        cells.GroupBy(cell => (object?)cell.FindInParents<Word>() ?? cell).Select(word => string.Concat(word.Select(Text))));

    /// <summary>
    /// What a cell draws as its own. A row may set its cells closer than their width by as much as they leave blank at
    /// their sides, as the hidden-cipher look does with tiles set in from their cells' edges.
    /// </summary>
    private static Rect Own(Node cell)
    {
        // A sign's text keeps its width in a row that squeezes its cell.
        var rect = cell is UISpecialKey sign ? cell.WorldRect.Union(sign.TextSpecialKey.WorldRect) : cell.WorldRect;
        var shared = cell.Parent is LayoutGroup { Spacing: < 0 } row ? Math.Min(-row.Spacing / 2, BlankSide) * cell.Parent.WorldMatrix.M11 : 0;
        return rect.Inset(new Edges(shared + Tolerance, Tolerance, shared + Tolerance, Tolerance));
    }

    private static IEnumerable<string> Beyond(List<Node> cells, Rect view, string where)
    {
        foreach (var cell in cells)
        {
            var rect = Own(cell);
            if (rect.Left < view.Left || rect.Right > view.Right)
                yield return FormattableString.Invariant(
                    $"the cell '{Text(cell)}' of '{Word(cell)}' lies beyond {where}: {rect.Left:0} to {rect.Right:0} in {view.Left:0} to {view.Right:0}");
        }
    }

    /// <summary>The quote's view beyond its panel, or cells that it hides with no scrolling to bring them into view.</summary>
    private static IEnumerable<string> Cut(LevelBoard board, List<Node> cells, bool mayScroll)
    {
        var (view, panel) = (board.QuoteScroll.WorldRect, board.QuotePanel.WorldRect);
        if (view.Bottom < panel.Bottom - Tolerance)
            yield return FormattableString.Invariant($"the quote's view reaches {panel.Bottom - view.Bottom:0} below its panel");

        var lines = cells.GroupBy(cell => MathF.Round(cell.WorldRect.Top)).OrderByDescending(line => line.Key).ToList();
        if (board.QuoteScroll.Range > Tolerance && !mayScroll)
            yield return FormattableString.Invariant($"the quote scrolls by {board.QuoteScroll.Range:0}, where it is shown whole");
        else if (board.QuoteScroll.Range > Tolerance)
        {
            // A window that cuts the last line says that more follows, when all that follows is the rest of that line. The
            // quote may be held lower than itself; the board's room for it may not cut it so.
            if (lines.Count > 1 && board.QuoteScroll.WholeHeight <= board.QuoteScroll.MaxHeight && Math.Abs(board.QuoteScroll.Position) < Tolerance && lines[^1].Key > view.Bottom
                && lines[^2].Min(cell => cell.WorldRect.Bottom) >= view.Bottom - Tolerance)
                yield return FormattableString.Invariant($"the quote's view cuts its last line '{Line(lines[^1])}', as if the quote went on");
            yield break;
        }

        foreach (var line in lines.Where(line => line.Key - Tolerance > view.Top
            || line.Min(cell => cell.WorldRect.Bottom) + Tolerance < view.Bottom))
            yield return FormattableString.Invariant($"the quote's line '{Line(line)}' is cut by its view, which does not scroll");
    }

    private static IEnumerable<string> WideLines(List<Node> cells, Rect view)
    {
        foreach (var line in cells.GroupBy(cell => MathF.Round(cell.WorldRect.Top)))
        {
            var width = line.Max(cell => Own(cell).Right) - line.Min(cell => Own(cell).Left);
            if (width > view.Width)
                yield return FormattableString.Invariant(
                    $"the quote's line '{Line(line)}' is {width:0} wide in a view {view.Width:0} wide");
        }
    }

    private static IEnumerable<string> Overlaps(List<Node> cells, string of)
    {
        var drawn = cells.Select(cell => (Cell: cell, Rect: Own(cell))).OrderBy(cell => cell.Rect.Left).ToList();
        var numbers = cells.OfType<UIKey>().Where(key => Driver.IsVisible(key.NumberLabel) && key.NumberLabel.Text.Length > 0)
            .Select(key => (Cell: (Node)key, Rect: Shrunk(key.NumberLabel.TextRect.Transform(key.NumberLabel.WorldMatrix))))
            .OrderBy(number => number.Rect.Left).ToList();
        return Crossings(drawn).Select(pair => $"the cells '{Text(pair.A)}' of '{Word(pair.A)}' and '{Text(pair.B)}' of '{Word(pair.B)}' {of} overlap")
            .Concat(Crossings(numbers).Select(pair =>
                $"the numbers of '{Text(pair.A)}' of '{Word(pair.A)}' and '{Text(pair.B)}' of '{Word(pair.B)}' {of} overlap"));
    }

    private static Rect Shrunk(Rect rect) => rect.Inset(Tolerance);

    /// <summary>The pairs whose rectangles share some area, from a list in order of their left edges.</summary>
    private static IEnumerable<(Node A, Node B)> Crossings(List<(Node Cell, Rect Rect)> sorted)
    {
        for (var i = 0; i < sorted.Count; i++)
        {
            for (var j = i + 1; j < sorted.Count && sorted[j].Rect.Left < sorted[i].Rect.Right; j++)
            {
                if (sorted[j].Rect.Bottom < sorted[i].Rect.Top && sorted[i].Rect.Bottom < sorted[j].Rect.Top)
                    yield return (sorted[i].Cell, sorted[j].Cell);
            }
        }
    }

    private static IEnumerable<string> CutRow(UIEncryptedWord row, ScrollView page)
    {
        var (rect, view) = (row.WorldRect, page.WorldRect);
        var name = row.GetWord();
        if (rect.Width > view.Width + Tolerance)
            yield return FormattableString.Invariant($"the clue row '{name}' is {rect.Width:0} wide in a list {view.Width:0} wide");
        if (rect.Height > view.Height + Tolerance)
            yield return FormattableString.Invariant($"the clue row '{name}' is {rect.Height:0} high in a list {view.Height:0} high");

        var definition = row.QuestionText;
        var text = definition.TextRect.Transform(definition.WorldMatrix);
        if (definition.Text.Length > 0 && (definition.Overflows
            || text.Left < rect.Left - Tolerance || text.Right > rect.Right + Tolerance || text.Bottom < rect.Bottom - Tolerance || text.Top > rect.Top + Tolerance))
            yield return $"the definition of the clue row '{name}' is cut: \"{definition.Text}\"";
    }
}
