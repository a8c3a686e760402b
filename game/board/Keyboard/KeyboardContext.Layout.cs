/*
 * Builds the keyboard's fixed frame and fills its rows with keys. Build runs first and assigns the
 * fields that the rest of the class relies on. Draw then runs for each layout, making keys through
 * MakeKey and registering them in the model, which must have been cleared beforehand. The booster
 * buttons belong to the frame, so Draw only registers them again.
 */
namespace Velquor.Game.Board;

partial class KeyboardContext
{
    /// <summary>The keys of a longer row share its width; those of a shorter one keep their own.</summary>
    private const int LongestFixedRow = 9;

    private KeyboardView rows = null!;
    private Row boosters = null!;
    private Node shopSlot = null!;
    private DailyChallengeButtonActivator dailyButton = null!;

    public NewWordsPanel NewWordsPanel { get; private set; } = null!;

    protected override Node Build() => new Column(
        Kit.Row(
            shopSlot = new Row(Create<ShopButtonActivator>(InvokeShopPlacement.Level)),
            dailyButton = Create<DailyChallengeButtonActivator>("gameplay"),
            new Row(NewWordsPanel = Create<NewWordsPanel>()).Grow(),
            boosters = Kit.Row(Create<KeyboardBoosterCopyButton>(), Create<KeyboardMistakesCheckButton>(),
                Create<KeyboardHintButton>()).Gap(16))
            .Gap(16).Grow(),
        rows = new KeyboardView())
        .Padded(new Edges(18, 0, 18, 30));

    private void Draw(KeyboardSettings layout)
    {
        foreach (var (index, line) in layout.Lines.Index())
        {
            // A row of 10 symbols stretches and one of 9 does not. The count includes special
            // symbols that a tutorial leaves out, and a tutorial's last row never stretches.
            var stretches = line.Symbols.Length > LongestFixedRow && !(isTutorial && index == layout.Lines.Count - 1);
            rows.SetupButtonSpacing(line.SymbolsSpacing, index);
            // OfType drops the nulls that MakeKey returns for keys left out of a tutorial.
            foreach (var key in Enumerable.Range(0, line.Symbols.Length).Select(place => MakeKey(line.Symbols, place)).OfType<Node>())
                rows.GetButtonsLine(index).Add(key).Flex = stretches ? 1 : 0;
        }

        // Clearing the model also removed the boosters, so without this step their taps would not
        // be subscribed after a redraw. Each child of this row must be a KeyboardBoosterButton, or
        // the cast throws.
        foreach (var booster in boosters.Children.Cast<KeyboardBoosterButton>().Reverse())
            model.AddSpecialButton(booster.GetKeyChar[0], booster);
    }

    private KeyboardButtonView? MakeKey(string symbols, int place)
    {
        var symbol = symbols[place];
        // In a row "abc", a is Left, b is Center and c is Right; a lone symbol counts as Left.
        var position = place == 0 ? KeyboardButtonPosition.Left
            : place == symbols.Length - 1 ? KeyboardButtonPosition.Right
            : KeyboardButtonPosition.Center;
        if (!GameConstants.SpecialSymbols.Contains(symbol))
            return MakeLetterKey(symbol, position);

        return isTutorial ? null : MakeSpecialKey(symbol, symbols.Length > LongestFixedRow ? null : position);
    }

    private KeyboardButtonNormalView MakeLetterKey(char symbol, KeyboardButtonPosition position)
    {
        var key = (KeyboardButtonNormalView)keyTemplates[KeyboardSources.NormalButton].Instantiate(Context);
        key.SetupChar(symbol.ToString(), position);
        // SetupChar has to come first, because the model files the key under its GetKeyChar.
        model.AddNormalButton(key);
        if (isTutorial)
            tutorialMarker.Mark(key);

        return key;
    }

    private KeyboardButtonSpecialView MakeSpecialKey(char symbol, KeyboardButtonPosition? position)
    {
        var key = (KeyboardButtonSpecialView)keyTemplates[KeyboardSources.SpecialButton].Instantiate(Context);
        key.SetupChar(symbol.ToString(), position);
        model.AddSpecialButton(symbol, key);
        return key;
    }
}
