namespace Velquor.Driving;

/// <summary>Enters right letters into the clue words, by turns with a click and with a physical key.</summary>
internal sealed class Solver(Driver game)
{
    private readonly Dictionary<UIKey, int> tries = [];
    private int letters;

    /// <summary>False when no open cell can be reached just now.</summary>
    public bool TryEnterLetter()
    {
        // A cell of an earlier level would keep that whole level alive.
        if (tries.Keys.Any(cell => cell.IsDestroyed))
            tries.Clear();

        var open = game.Clues.SelectMany(word => word.Keys).Concat(game.Resolve<KeyStorage>().PhraseKeys)
            .Where(cell => !cell.IsDecoded && !cell.LockerState.IsBusy)
            .OrderBy(cell => cell.IsPhrase)
            .ThenBy(tries.GetValueOrDefault)
            .ToList();
        if (open.Find(cell => IsOnPage(cell) && game.ScrollTo(cell)) is not { } cell)
            return TurnPageTo(open.FirstOrDefault());

        tries[cell] = tries.GetValueOrDefault(cell) + 1;
        WaitUntilStill(cell);
        game.Host.Tap(cell);
        if (!game.CanType)
            return true;

        if (letters++ % 2 == 0)
            game.Press(cell.OriginSymbol[0]);
        else
            game.Host.Tap(game.KeyFor(cell.OriginSymbol[0]));
        game.Wait(0.1);
        return true;
    }

    // A list glides to the row that the board selects next. A click aimed while it glides would land elsewhere in a window
    // that runs at its own pace, so a player waits for the row to stop, as a person does.
    private void WaitUntilStill(UIKey cell)
    {
        for (var frames = 0; frames < 120; frames++)
        {
            var before = cell.WorldRect;
            game.Wait(HeadlessHost.FrameTime);
            if (cell.WorldRect == before)
                return;
        }
    }

    private static bool IsOnPage(UIKey cell) => cell.WorldRect.Center.X is > 0 and var x && x < Scene.ReferenceSize.X;

    private bool TurnPageTo(UIKey? cell)
    {
        if (cell is null || IsOnPage(cell) || cell.Lineage.OfType<ScrollView>().LastOrDefault() is not { } pages)
            return false;

        var swipe = new Vector2(Math.Sign(cell.WorldRect.Center.X) * pages.Width * 0.35f, 0);
        game.Host.Drag(pages.WorldRect.Center + swipe, pages.WorldRect.Center - swipe);
        game.Wait(0.6);
        return true;
    }
}
