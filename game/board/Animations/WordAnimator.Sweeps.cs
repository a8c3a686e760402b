namespace Velquor.Game.Board;

// The two sweeps over the board, word by word: before a win, and to show the mistakes.
partial class WordAnimator
{
    private readonly HashSet<int> shownNumbers = [];
    private Timings timings = Timings.Skipping;

    /// <summary>Locks the right letters of the current stage in, clue by clue.</summary>
    public Task PlayWinCheckAnimation() => Sweep(words.RowsOfStage(stage.StageIndex), ConfirmWord);

    /// <summary>Locks right letters in and crosses wrong ones out.</summary>
    public async Task RunCheckMistakesAnimation(bool checkEncryptedWordsOnly)
    {
        await (checkEncryptedWordsOnly ? Sweep(words.UIEncryptedWords, CheckNumbersOf) : Sweep(words.Words, CheckCellsOf));
        if (!checkEncryptedWordsOnly)
            level.RaiseEvent(new UpdateSelectedKeyHighlight());
    }

    private static bool IsFull(IWord word) => word.Keys.All(key => key.IsFilledUp);

    private static List<UIKey> RightKeys(IWord word) => [.. word.Keys.Where(key => key is { IsDecoded: true, IsBlockedKey: false })];

    private static List<UIKey> WrongKeys(IWord word) =>
        [.. word.Keys.Where(key => key is { IsFilledUp: true, IsDecoded: false, IsBlockedKey: false })];

    private List<UIKey> NotYetShown(List<UIKey> cells) => cells.FindAll(key => !shownNumbers.Contains(key.Number));

    /// <summary>While it runs the level counts as covered by a popup, so that the back key leaves it alone.</summary>
    private async Task Sweep(IEnumerable<IWord> swept, Func<IWord, Task> show)
    {
        if (words.UIEncryptedWords is not [{ KeysRoot: var cover }, ..])
            return;

        timings = Timings.Usual with { BetweenWords = featureFlags.CoreAutoInputEnable ? 0 : Timings.Usual.BetweenWords };
        var cancellation = lifetime.Token;
        openViews.AddOpenedView(cover);
        try
        {
            // A copy, since leaving the level empties the registry before it cancels the sweep.
            foreach (var word in swept.ToList())
            {
                await show(word);
                cancellation.ThrowIfCancellationRequested();
            }
        }
        finally
        {
            openViews.RemoveOpenedView(cover);
            shownNumbers.Clear();
        }
    }

    private async Task ConfirmWord(IWord word)
    {
        var right = NotYetShown(RightKeys(word));
        if (right.Count == 0 || !IsFull(word))
            return;

        shownNumbers.UnionWith(right.Select(key => key.Number));
        BringIntoView(word);
        await PlayWordAnimationAsync(word.ColorOutline, word.DecodedColor, timings.WinFade);
        await LockIn(right, () => timings.WinPause);
        await PlayWordAnimationAsync(word.ColorOutline, Color.Clear, timings.WinFade);
    }

    /// <summary>With automatic input a number is right or wrong everywhere, so each is shown once.</summary>
    private async Task CheckNumbersOf(IWord word)
    {
        var (right, wrong) = (NotYetShown(RightKeys(word)), NotYetShown(WrongKeys(word)));
        if (!await ShowVerdict(word, right, wrong))
            return;

        shownNumbers.UnionWith(right.Concat(wrong).Select(key => key.Number));
        await CrossOut(keys.GetSameKeysInCollection(wrong));
        await PlayWordAnimationAsync(word.ColorOutline, Color.Clear, timings.WinPause);
    }

    private async Task CheckCellsOf(IWord word)
    {
        if (!await ShowVerdict(word, RightKeys(word), WrongKeys(word)))
            return;

        await CrossOut(WrongKeys(word));
        await PlayWordAnimationAsync(word.ColorOutline, Color.Clear, timings.Fade);
        await Wait(timings.BetweenWords);
    }

    /// <summary>
    /// Outlines the word and locks its right letters in. False for a word with nothing wrong that is unfinished or old news.
    /// </summary>
    private async Task<bool> ShowVerdict(IWord word, List<UIKey> right, List<UIKey> wrong)
    {
        if (wrong.Count == 0 && (right.Count == 0 || !IsFull(word)))
            return false;

        BringIntoView(word);
        await PlayWordAnimationAsync(word.ColorOutline, wrong.Count > 0 ? word.NotDecodedColor : word.DecodedColor, timings.Fade);
        if (right.Count > 0)
            await LockIn(right, () => timings.Pause);

        return true;
    }

    /// <param name="pause">Read at each wait, since the player may skip in between.</param>
    private async Task LockIn(List<UIKey> right, Func<float> pause)
    {
        await Wait(pause());
        haptics.Play(HapticType.SoftImpact, false);
        foreach (var key in keys.GetSameKeysInCollection(right))
            key.AnimatedBlockKey().Forget();

        level.RaiseEvent(new FillUpKeysAtEncryptedWordEvent(true));
        await Wait(pause());
    }

    private async Task CrossOut(IReadOnlyList<UIKey> wrong)
    {
        if (wrong.Count == 0)
            return;

        await Wait(timings.Pause);
        haptics.Play(HapticType.SoftImpact, false);
        level.RaiseEvent(new FillUpKeysAtEncryptedWordEvent(false));
        foreach (var key in wrong)
            key.ShowErrorAnimation().Forget();

        await Wait(timings.Pause);
        foreach (var key in wrong)
            key.HideErrorAnimation().Forget();
    }

    private void BringIntoView(IWord word)
    {
        if (word is IUIEncryptedWord clue)
            level.RaiseEvent(new EncryptedWordDisplayEvent(words.GetWordIndex(word), clue.Height));
        else if (word is Node quoteWord)
            level.RaiseEvent(new PassphraseWordDisplayEvent(quoteWord));
    }

    /// <summary>The pace of a sweep, in seconds.</summary>
    private sealed record Timings(float Pause, float Fade, float BetweenWords, float WinPause, float WinFade)
    {
        public static Timings Usual { get; } = new(Pause: 0.4f, Fade: 0.25f, BetweenWords: 0.15f, WinPause: 0.3f, WinFade: 0.2f);
        public static Timings Skipping { get; } = new(Pause: 0, Fade: 0, BetweenWords: 0.2f, WinPause: 0, WinFade: 0);
    }
}
