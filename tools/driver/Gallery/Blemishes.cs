using System.Collections.Concurrent;

namespace Velquor.Driving;

/// <summary>
/// What a demanding eye calls ugly though nothing is broken: a quote set as a column of single words, a card that one
/// language leaves out, a tutorial's hand that points between two things, a key greyed where its kind has a tint.
/// </summary>
internal static class Blemishes
{
    public static IEnumerable<string> FaultsOn(Driver game, List<PaintedNode> painting) =>
    [
        .. LoneWordsInTheQuote(game.Scene.Root, game.Options.Language),
        .. GreyKeysOnATintedTray(game.Scene.Root, painting),
        .. TipsBesideTheirTargets(game.Scene.Root),
        .. PopupsOnABareShade(game.Scene.Root, painting),
    ];

    /// <summary>
    /// A popup whose shade dims nothing: no text or picture of a screen shows under it beside the card, only a flat fill, and
    /// the card stands on a plain grey, as though the game had gone. Before any screen, a popup stands on the game's paper.
    /// </summary>
    private static IEnumerable<string> PopupsOnABareShade(Node root, List<PaintedNode> painting)
    {
        var canvas = root.WorldRect;
        foreach (var frame in root.FindAll<PopupFrame>().Where(frame => Driver.IsVisible(frame.Card) && Driver.IsVisible(frame.Scrim)
            && frame.Scrim.Color.A < 0.99f))
        {
            var (at, card) = (painting.FindIndex(item => item.Node == frame.Scrim), frame.Card.WorldRect);
            if (at < 0)
                continue;

            var beside = painting.Take(at).Any(item => item.Opacity > 0.5f && item.Area.Overlaps(canvas)
                && item.Node is Label { Text.Length: > 0 } or Image { Picture: not null } && !card.Contains(item.Area.Center));
            if (!beside)
                yield return $"the popup {Driver.Describe(frame)} stands on a bare shade, with nothing of a screen under it to dim";
        }
    }

    // Of the side of what a hand points at, the finger tip touches within this share of its middle: nearer a corner, it
    // seems to point at the gap beside.
    private const float MiddleShare = 0.3f;

    /// <summary>
    /// A tutorial's hand at rest on what it points at whose finger tip is not on it, or only at a corner: in the gap between
    /// two keys, on the row under a cell, on the lock under a letter.
    /// </summary>
    private static IEnumerable<string> TipsBesideTheirTargets(Node root)
    {
        var pointers = root.FindAll<AnimatedPointer>().Where(pointer => Driver.IsVisible(pointer) && pointer.Target is not null)
            .Select(pointer => (Tip: pointer.WorldPosition, Area: AnimatedPointer.AreaOf(pointer.Target!), Name: pointer.Target!.Id));
        var hands = root.FindAll<TutorialHand>().Where(hand => Driver.IsVisible(hand) && hand.Target is not null)
            .Select(hand => (Tip: hand.WorldPosition, Area: hand.Target is UIKey cell ? cell.LetterRect : hand.Target!.WorldRect,
                Name: Driver.Describe(hand.Target)));
        foreach (var (tip, area, name) in pointers.Concat(hands).Where(hand => !hand.Area.IsEmpty))
        {
            var off = tip - area.Center;
            var inTheMiddle = Math.Abs(off.X) <= MiddleShare * area.Width || Math.Abs(off.Y) <= MiddleShare * area.Height;
            if (!area.Inset(new Edges(-1, -1)).Contains(tip) || !inTheMiddle)
                yield return FormattableString.Invariant($"the tutorial's hand points at {name} from ({tip.X:0}, {tip.Y:0}), beside it or at its corner {area}");
        }
    }

    // Two colours whose shares of red, green and blue differ by more than this are of two hues, not two shades of one.
    private const float HueShare = 0.008f;

    /// <summary>
    /// A special key that the player may press, undo or erase or an arrow, whose face is of another hue than the tray it
    /// stands on: a neutral grey on a tinted tray reads as a key switched off.
    /// </summary>
    private static IEnumerable<string> GreyKeysOnATintedTray(Node root, List<PaintedNode> painting)
    {
        foreach (var board in root.FindAll<LevelBoard>().Where(Driver.IsVisible))
        {
            if (board.KeyboardContainer is not Graphic { } tray)
                continue;

            foreach (var key in board.FindAll<KeyboardButtonSpecialView>().Where(key => Driver.IsVisible(key) && !key.IsDisabled
                && key.Interactor.IsInteractableInHierarchy))
            {
                var face = painting.Find(item => item.Node.IsWithin(key) && item.Node is Graphic { Color.A: > 0.5f }
                    && item.Area.Width * item.Area.Height >= 0.5f * key.WorldRect.Width * key.WorldRect.Height);
                if (face.Node is Graphic { } drawn && HueGap(drawn.Color, tray.Color) > HueShare)
                    yield return FormattableString.Invariant($"the key {Driver.Describe(key)} is of another hue than its tray, {Bytes(drawn.Color)} on {Bytes(tray.Color)}");
            }
        }
    }

    private static string Bytes(Color colour) => FormattableString.Invariant($"({colour.R * 255:0}, {colour.G * 255:0}, {colour.B * 255:0})");

    private static float HueGap(Color one, Color other)
    {
        var (sum, otherSum) = (one.R + one.G + one.B, other.R + other.G + other.B);
        if (sum <= 0 || otherSum <= 0)
            return 0;

        return new[] { one.R / sum - other.R / otherSum, one.G / sum - other.G / otherSum, one.B / sum - other.B / otherSum }
            .Select(MathF.Abs).Max();
    }

    /// <summary>
    /// A line of the win card's quote, set in cells, that holds a single word while it and a line beside it could share
    /// their words otherwise, each line no longer than the longest shown and none ending on a word that keeps with the next.
    /// </summary>
    private static IEnumerable<string> LoneWordsInTheQuote(Node root, LocaleCode language)
    {
        var shortWords = ShortWords.Of(language);
        foreach (var quote in root.FindAll<Column>().Where(column => Driver.IsVisible(column)
            && column.Children.Count(row => row is Row && Driver.IsVisible(row)) > 1
            && column.Children.Where(row => row is Row).All(row => row.Children.Any(cell => cell is UIFakeKey))))
        {
            var lines = quote.Children.Where(row => row is Row && Driver.IsVisible(row)).Select(TextOf).ToList();
            var longest = lines.Select(line => line.Length).Max();
            for (var at = 0; at < lines.Count; at++)
            {
                if (Words(lines[at]) != 1)
                    continue;

                foreach (var other in new[] { at - 1, at + 1 }.Where(other => other >= 0 && other < lines.Count))
                {
                    var (first, second) = other < at ? (lines[other], lines[at]) : (lines[at], lines[other]);
                    if (OtherBreak($"{first} {second}".Split(' '), longest, shortWords) is { } better)
                        yield return $"the quote's line '{lines[at]}' holds a word alone where '{better}' would do, in {Driver.Describe(quote)}";
                }
            }
        }

        static string TextOf(Node row) => string.Concat(row.Children.Where(Driver.IsVisible)
            .Select(cell => cell is Label label ? label.Text : " ")).Trim();
    }

    /// <summary>The words of two lines set on one, or on two that hold two words each, within the longest line.</summary>
    private static string? OtherBreak(string[] words, int longest, IReadOnlySet<string> shortWords)
    {
        if (string.Join(' ', words).Length <= longest)
            return string.Join(' ', words);

        for (var split = 1; split < words.Length; split++)
        {
            var (up, down) = (string.Join(' ', words[..split]), string.Join(' ', words[split..]));
            if (up.Length <= longest && down.Length <= longest && Words(up) > 1 && Words(down) > 1
                && !Typesetting.KeepsWithNext(words[split - 1], shortWords) && words[split][0] is not ('—' or '–'))
                return $"{up} / {down}";
        }

        return null;
    }

    private static int Words(string line) => line.Split(' ').Count(word => word.Any(char.IsLetterOrDigit));
}

/// <summary>
/// The cards that each language's picture of a screen shows in its list at rest: a card that one language leaves below
/// the list's end, where the others show it, is lost to the players of that language only.
/// </summary>
internal sealed class CardsInView
{
    private readonly ConcurrentDictionary<string, ConcurrentDictionary<LocaleCode, (HashSet<string> Present, HashSet<string> InView)>> shown = new();
    private readonly ConcurrentDictionary<string, string> names = new();

    /// <param name="screen">The screen of the picture: the lists of what lies beneath it are not looked at.</param>
    public void Note(string picture, LocaleCode language, Node root, Type screen)
    {
        (HashSet<string> Present, HashSet<string> InView) cards = ([], []);
        foreach (var list in root.FindAll<ScrollView>().Where(list => !list.IsHorizontal && Driver.IsVisible(list) && list.Position < 1
            && list.Lineage.Any(screen.IsInstanceOfType)))
        {
            var room = list.WorldRect;
            foreach (var card in list.Content.Children.Where(card => Driver.IsVisible(card) && card.FindAll<Label>().Any(label => label.Key is not null)))
            {
                var place = string.Join('/', card.Lineage.Reverse().Select(node => node.SiblingIndex));
                names.TryAdd(place, Driver.Describe(card));
                cards.Present.Add(place);
                if (card.WorldRect.Bottom >= room.Bottom - 1 && card.WorldRect.Top <= room.Top + 1)
                    cards.InView.Add(place);
            }
        }

        shown.GetOrAdd(picture, _ => new())[language] = cards;
    }

    public IEnumerable<string> OutOfStep() =>
        from picture in shown
        from place in picture.Value.Values.SelectMany(cards => cards.InView).Distinct().Order(StringComparer.Ordinal)
        let showing = picture.Value.Where(language => language.Value.InView.Contains(place)).Select(language => language.Key).Order().ToList()
        where showing.Count * 2 > picture.Value.Count
        from language in picture.Value.Keys.Where(language => picture.Value[language].Present.Contains(place)
            && !picture.Value[language].InView.Contains(place)).Order()
        select $"{language}/{picture.Key}: the card {names.GetValueOrDefault(place, place)} is in view in {string.Join(", ", showing)} but not here";
}

/// <summary>
/// The size of each popup's title in each picture of it: one popup whose title stands at one size in one of its states
/// and at another in the next jumps as the player goes from one to the other. A popup that says another title for another
/// occasion, as the shop's failures do, is never seen in two of them at once.
/// </summary>
internal sealed class TitleSizes
{
    private readonly ConcurrentDictionary<(LocaleCode Language, string Popup), ConcurrentDictionary<string, (string Title, float Size)>> sizes = new();

    public void Note(string picture, LocaleCode language, Node root, Type screen)
    {
        foreach (var frame in root.FindAll<PopupFrame>().Where(frame => Driver.IsVisible(frame.Card) && Driver.IsVisible(frame.Title)
            && frame.Title.Text.Length > 0 && frame.Lineage.Any(screen.IsInstanceOfType)))
        {
            var popup = $"{screen.Name}/{string.Join('/', frame.Lineage.Reverse().Select(node => node.SiblingIndex))} '{frame.Title.Text}'";
            var size = frame.Title.FittedFontSize * MathF.Sqrt(MathF.Abs(frame.Title.WorldMatrix.GetDeterminant()));
            sizes.GetOrAdd((language, popup), _ => new())[picture] = (frame.Title.Text, size);
        }
    }

    public IEnumerable<string> OutOfStep() =>
        from popup in sizes.OrderBy(popup => popup.Key.Language).ThenBy(popup => popup.Key.Popup, StringComparer.Ordinal)
        let shown = popup.Value.OrderBy(picture => picture.Key, StringComparer.Ordinal).ToList()
        where shown.Count > 1 && shown.Max(picture => picture.Value.Size) - shown.Min(picture => picture.Value.Size) > 0.5f
        select $"{popup.Key.Language}: the title of {popup.Key.Popup} changes size between its states: "
            + string.Join(", ", shown.Select(picture => FormattableString.Invariant($"'{picture.Value.Title}' at {picture.Value.Size:0} in {picture.Key}")));
}
