/*
 * Turns the clue words of a level into rows of cells, stage by stage. Build thins out a stage's
 * words through Cut, hands the survivors to the task, and has MakeWord turn each into a row in
 * that stage's list. All rows follow one BoardPlan, so font size, hidden ciphers and word chains
 * are settled before the first is made.
 */
namespace Velquor.Game.Board;

/// <summary>Fills each stage's list with the clue words that are left after the cut.</summary>
public sealed class ClueListBuilder(
    LevelBoard board,
    UIEncryptedWord.Factory factory,
    WordStorage words,
    CellMaker cells,
    TutorialMarker tutorialMarker,
    IPlayerProfile profile,
    CutWordsConfigProvider cutProvider,
    IDiacriticalCharactersChecker accents,
    AnalyticsData analytics)
{
    private const float WordChainScale = 1.2f;
    private const float WordChainSpacing = -25;

    public void Build(BoardPlan plan)
    {
        plan.Task.ClearCutWords();
        foreach (var (stage, stageWords) in plan.Task.WordsByStages.Index())
        {
            // Repeated words go first, so the cut counts and indexes distinct words only.
            var shown = Cut([.. stageWords.Distinct()], plan.Task);
            plan.Task.SetWordsFinalList(shown);
            board.ClueList(stage).Spacing = plan.IsWordChain ? WordChainSpacing : 0;
            foreach (var (turn, word) in shown.Index())
                MakeWord(word, stage, plan).ShowWord(turn);
        }
    }

    /// <summary>
    /// Returns the stage untouched in the tutorial, when cutting is off, or below the configured
    /// level.
    /// </summary>
    private List<VelquorWord> Cut(List<VelquorWord> stage, VelquorTask task)
    {
        var config = cutProvider.GetConfigInstance();
        if (task.IsTutorial || !config.Enable || analytics.LevelOrder < config.MinLevel)
            return stage;

        // Once all tasks are completed, a hard level is cut by the basic level's percentage.
        var type = task.LevelType == LevelType.Hard && profile.PlayerProfileInfo.AllTasksCompleted ? LevelType.Basic : task.LevelType;
        // The share comes from the whole level's word count but caps each stage separately: 20
        // percent of 30 words allows 6 cuts, yet a stage of 8 that must keep 5 loses at most 3. A
        // type without a percentage gives 0, and a limit of zero or less cuts nothing.
        var share = WordCutter.Share(config.LevelTypeCutPercents.GetValueOrDefault(type), task.WordsByStages.Sum(all => all.Count));
        var cut = WordCutter.Choose(
            accents.GetTextWithoutDiacriticsSymbols(task.PhraseSymbolList),
            stage.ConvertAll(word => accents.GetTextWithoutDiacriticsSymbols(word.WordSymbolList)),
            limit: Math.Min(stage.Count - config.MinWordsLeave, share));
        // The cut holds positions, which match because the accent-free texts were made in the
        // order of this list.
        return [.. stage.Where((_, index) => !cut.Contains(index))];
    }

    private UIEncryptedWord MakeWord(VelquorWord word, int stage, BoardPlan plan)
    {
        var template = plan.Task.IsTutorial ? plan.Templates.TutorialUiEncryptedWord : plan.Templates.EncryptedWord(plan.ClueFontClass);
        var row = factory.Create(template, board.ClueList(stage), new UIEncryptedWord.Settings(
            words.NextFreeIndex, stage, word.Description, DescriptionColor(word, plan), LevelBoard.ClueWidth,
            word.WordSymbolNumbers, word.WordSymbolList, word.SecretCiphers, word.ForcedOpenCipher));
        var source = new WordSource(word.WordSymbolList, word.WordSymbolNumbers, word.OpenLettersPriorityList, word.Locks);
        cells.Fill(row, source, plan);
        cells.ReportShortLists(word.WordSymbolList, source);

        row.BottomLine.Active = !plan.HidesCiphers;

        // The rows of a chain overlap, so each keeps a blank margin for that.
        row.Padding = new Edges(0, plan.IsWordChain ? -WordChainSpacing / 2 : 0);
        if (plan is { IsWordChain: true, Task.LevelType: LevelType.Basic or LevelType.Hard })
            row.KeysRoot.Scale = new Vector2(WordChainScale);

        row.CorrectSize(LevelBoard.ClueWidth);
        words.AddEncryptedWord(row, stage);
        if (plan.Task.IsTutorial)
            tutorialMarker.Mark(row);

        return row;
    }

    /// <summary>
    /// A rare or secret level takes the word's own colour even where ciphers are hidden.
    /// </summary>
    private Color DescriptionColor(VelquorWord word, BoardPlan plan) =>
        profile.PlayerProfileInfo is { IsRareLevel: true } or { IsSecretLevel: true } ? word.GetDescriptionColor()
        : plan.HidesCiphers ? BoardStyle.CipherDefinition
        : Color.Black;
}
