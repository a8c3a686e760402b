/*
 * Runs the building of a board from the start of its level to its end. InitStatePart starts
 * CreateLevel without waiting for it; that settles the plan, sets the quote's texts, lets a frame
 * pass, then builds quote and clues and announces them. DisposeStatePart ends the lifetime whose
 * token that wait observes, then clears the board.
 */
namespace Velquor.Game.Board;

/// <summary>Builds the board of the current level when it starts, and takes it down when it ends.</summary>
public sealed class LevelUICreator(
    LevelMessenger level,
    IPlayerProfile profile,
    IPreferences preferences,
    IInstanceContainer<UITemplateStorage> templates,
    HiddenCipherModeService hiddenCipher,
    FeatureConfigProvider features,
    LevelBoard board,
    QuoteBuilder quote,
    ClueListBuilder clues,
    KeyManager keyManager,
    KeyStorage keys,
    ILocalizationService localization,
    IClock clock) : IStatePart, IDisposable
{
    private readonly PartLifetime lifetime = new(level);

    public void InitStatePart() => CreateLevel(lifetime.Token).Forget();

    public void DisposeStatePart()
    {
        // The lifetime ends before the board is cleared, so that a build still waiting for its
        // frame does not go on to fill it.
        lifetime.End();
        board.Clear();
    }

    public void Dispose() => lifetime.End();

    private async Task CreateLevel(CancellationToken cancellation)
    {
        // A missing task or template storage throws here, before anything is put on the board.
        var plan = new BoardPlan(
            profile.PlayerProfileInfo.CurrentTask ?? throw new InvalidOperationException("There is no level to build."),
            templates.Instance ?? throw new InvalidOperationException("The board's templates are not loaded."),
            preferences.GetInt(ProfileKeys.FontSize),
            hiddenCipher.IsHiddenCipherModeAvailable,
            hiddenCipher.IsModeWordChainOn,
            features.GetConfigInstance().CheckMarksEnable);
        board.SetQuoteTexts(plan.Task.PhraseSymbolList, WinQuote.Fill(board.WinQuoteRoot, plan, ShortWords.Of(localization.CurrentLocale)));

        // The parts that are initialised after this one must be listening when the board is announced.
        await clock.NextFrame(cancellation);
        // Quote and clues draw indices from the same word storage, so this order gives the quote's
        // words theirs first.
        quote.Build(plan, ShortWords.Of(localization.CurrentLocale));
        clues.Build(plan);
        board.ForceLayout();
        Announce();
    }

    private void Announce()
    {
        List<IKey> onePerNumber = [];
        keyManager.FillInListKeys(onePerNumber);
        level.RaiseEvent(new PreUIBuiltEvent());
        // AllKeys is a copy of the storage's keys at this moment.
        level.RaiseEvent(new UIBuiltEvent(AllKeys: [.. keys.Keys], Keys: onePerNumber));
    }
}
