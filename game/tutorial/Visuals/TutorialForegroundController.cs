/*
 * Lays shades over the quote panel, the pages and the keyboard, each transparent at first and kept
 * over its target by AssignmentPassphraseTutorial. A hidden bordered button over the quote and a
 * tiny node at the bottom edge give the script places to find by id. The two highlight methods
 * both go through Light, which clears one upper zone and shades the other together with the
 * keyboard.
 */
namespace Velquor.Game.Tutorial;

/// <summary>Shades what the player need not look at, and holds the places that the script names.</summary>
public sealed class TutorialForegroundController(LevelBoard board) : View
{
    public const string QuoteId = "AssignmentPassphrase";
    public const string FirstShadeId = "definitionsPartDarken";
    public const string PointerHomeId = "bottomCenter";

    private static readonly Color ShadeColor = Theme.Ink.WithAlpha(0.38f);

    /// <summary>
    /// Null until Build has run, so neither highlight method may be called before that.
    /// </summary>
    private Node upZone = null!;
    private Node downZone = null!;
    private Node keyboardZone = null!;

    public void HighlightPassphrase() => Light(upZone, downZone);

    public void HighlightEncryptedWords() => Light(downZone, upZone);

    protected override Node Build() => new Node(
        upZone = ShadeOver(board.QuotePanel),
        downZone = ShadeOver(board.Pages),
        keyboardZone = Element(ShadeOver(board.KeyboardContainer), FirstShadeId),
        Element(new Button(new Box(Color.Clear, Theme.CardRadius).Bordered(Theme.Action, 6).Stretch(new Edges(16, 0, 16, 6)))
            .Using(new AssignmentPassphraseTutorial(board.QuoteScroll)).Hidden(), QuoteId),
        Element(new Node().Square(1).At(Anchor.Bottom), PointerHomeId)).OnLayer(Layers.Tutorial);

    private static Box ShadeOver(Node part) => new Box(ShadeColor) { Alpha = 0 }.Bleeding().Using(new AssignmentPassphraseTutorial(part));

    // The zones move at once, as the step's text pops in beside them.
    private void Light(Node lit, Node shaded)
    {
        // A tween left running could overwrite the alphas set next.
        this.KillTweens();
        (lit.Alpha, shaded.Alpha, keyboardZone.Alpha) = (0, 1, 1);
    }

    private Node Element(Node node, string id) => node.Named(id).Using(Create<TutorialUiElement>(new TutorialUiElementIdSource(id)));
}
