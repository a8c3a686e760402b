/*
 * Builds the panel's buttons in one shared place, together with the hint bubble, all of them
 * hidden. Build also fills the fields that the rest of the class switches on and off, so those
 * methods need a built view. The captions are translation keys, and the dots are left for
 * SetProgress to add.
 */
namespace Velquor.Game.Modes;

partial class NewWordsPanel
{
    private const float IconSize = 48;

    private KitButton advertButton = null!;
    private KitButton freeButton = null!;
    private KitButton nextButton = null!;
    private Node rewardIcon = null!;
    private Node loadingIcon = null!;
    private Node hint = null!;
    /// <summary>
    /// Empty at first; SetProgress adds dots up to the number of clues in the stage.
    /// </summary>
    private Row dots = null!;

    /// <summary>
    /// SetNewWordsButtonPanel turns the free button on without turning the advert button off, so
    /// both can be active in this overlay and their order matters.
    /// </summary>
    protected override Node Build() => new Overlay(
        advertButton = Key("NewWords.Advert", Theme.Daily,
            rewardIcon = Kit.Icon(Icon.Video, IconSize, Theme.Card),
            loadingIcon = Kit.Spinner(IconSize, Theme.Card).Hidden(),
            new Column(Words("NewWords.Button"), dots = new Row().Gap(8)).Gap(4)),
        freeButton = Key("NewWords.Free", Theme.Action, Kit.Icon(Icon.Unlock, IconSize, Theme.Card), Words("NewWords.Button")),
        nextButton = Key("NewWords.Next", Theme.Daily, Words("NewWords.Next"), Kit.Icon(Icon.Forward, IconSize, Theme.Card)),
        hint = Hint())
        .Sized(420, 108);

    /// <summary>
    /// Hidden from the start, so that no button shows before a state has been chosen.
    /// </summary>
    private static KitButton Key(string name, Color tone, params IEnumerable<Node?> content) =>
        new KitButton(tone, Theme.KeyRadius, Theme.CardLip, content).With(button => button.Face.Padded(20, 4)).Named(name).Hidden();

    private static Label Words(string key) => Kit.Text(Theme.Body with { LineHeight = 1.1f }, Theme.Card, key).Bold().OneLine();

    /// <summary>
    /// Starts in the unsolved colour, so a dot made for a clue that is already solved still gets
    /// its bounce in SetProgress.
    /// </summary>
    private static Box Dot() => new Box(ModeStyle.UnsolvedWord, Box.Round).Square(18);

    /// <summary>
    /// Stands above the button, in room that the clues give up while it is shown: below it, the bubble would hide keys, and
    /// over the clues, the last words, which are what it tells of.
    /// </summary>
    private static Column Hint() => new Column(
        Kit.Text(Theme.Caption, Theme.Card, "NewWords.Hint"),
        new Box(Theme.Ink, 4) { Rotation = 45 }.Square(30).At(Anchor.Bottom).With(tail => tail.Pivot = Anchor.Center))
        .Padded(Theme.Gap).Filled(Theme.Ink, Theme.KeyRadius).Sized(560).At(Anchor.Top, y: Theme.Gap)
        .With(bubble => bubble.Pivot = Anchor.Bottom).OnLayer(Layers.Tutorial).Using(new NoticeMark()).Hidden();
}
