using System.Text.RegularExpressions;

namespace Velquor.Driving;

/// <summary>
/// What a player would call broken in a picture, found from the scene rather than the pixels: text that does not fit
/// or is set too small, punctuation that the language does not write so, text or buttons beyond the window, text that
/// something drawn later hides or confetti crosses, rows that a list can never bring into view, and popups that cannot be left.
/// </summary>
public static partial class Inspection
{
    // A shade or a backdrop that covers this much of the canvas, this opaquely, puts what was drawn before it beneath.
    private const float CoverShare = 0.98f;
    private const float CoverOpacity = 0.3f;

    // Less than this of a text hidden is a touch, which the eye forgives.
    private const float HiddenShare = 0.08f;

    public static IEnumerable<string> FaultsOn(Driver game)
    {
        var scene = game.Scene;
        var canvas = scene.Root.WorldRect;
        var painting = scene.Painting();
        var labels = scene.Root.FindAll<Label>().Where(label => label.Text.Length > 0 && Driver.IsVisible(label)).ToList();
        foreach (var label in labels)
        {
            if (label.Text == label.Key)
                yield return $"the key '{label.Key}' has no text";
            if (label.Text.Contains("{0", StringComparison.Ordinal))
                yield return $"'{label.Text}' has no argument";
            if (label.MissingGlyphs.Any())
                yield return $"the typeface lacks '{string.Concat(label.MissingGlyphs)}' in '{label.Text}'";
            if (label.Overflows)
                yield return $"'{label.Text}' does not fit its box in {Driver.Describe(label)}";
            if (label.FittedFontSize * MathF.Sqrt(MathF.Abs(label.WorldMatrix.GetDeterminant())) < Theme.SmallestText - 0.5f
                && !IsForDevelopers(label))
                yield return FormattableString.Invariant($"'{label.Text}' is set at {label.FittedFontSize * MathF.Sqrt(MathF.Abs(label.WorldMatrix.GetDeterminant())):0}, under the smallest size, in {Driver.Describe(label)}");
            if (BeginsALineWithADash(label))
                yield return $"'{label.Text}' begins a line with a dash in {Driver.Describe(label)}";
            if (game.Options.Language == LocaleCode.RU && EndsALineOnALoneLetter(label) is { } letter)
                yield return $"'{label.Text}' ends a line on the one-letter word '{letter}' in {Driver.Describe(label)}";
            if (WordInOtherLetters(label, game.Options.Language) is { } foreign)
                yield return $"'{label.Text}' has '{foreign}' in letters that are not the language's in {Driver.Describe(label)}";
            foreach (var fault in IsForDevelopers(label) ? [] : Typography.FaultsIn(label.Text, game.Options.Language))
                yield return $"{fault} in {Driver.Describe(label)}";
            foreach (var fault in LineEnds.FaultsIn(label, game.Options.Language))
                yield return $"{fault} in {Driver.Describe(label)}";
        }

        for (var at = 0; at < painting.Count; at++)
        {
            if (painting[at] is not { Node: Label { Text.Length: > 0 } label } drawn || !IsSeen(drawn))
                continue;

            if (IsPartlyBeyond(drawn.Unmasked, canvas) && drawn.Area.Overlaps(canvas))
                yield return $"'{label.Text}' goes beyond the window in {Driver.Describe(label)}";
            else if (CutByList(label, drawn) is { } cut)
                yield return $"'{label.Text}' is cut off {cut} in {Driver.Describe(label)}";
            if (CoveredBy(painting, at, canvas, drawn.Area, drawn.Unmasked, label) is { } cover)
                yield return $"'{label.Text}' is covered by {Driver.Describe(cover)} in {Driver.Describe(label)}{Scrolled(label)}";
        }

        foreach (var fault in ConfettiAcrossTexts(painting, canvas))
            yield return fault;

        // A picture that is not a background, such as a pointing hand or an icon, is whole or not there at all.
        foreach (var drawn in painting.Where(item => item.Node is Image { Bleeds: false } && IsSeen(item)
            && !item.Node.Lineage.Any(node => node.IsMask) && Share(item.Unmasked, canvas) < 0.25f))
        {
            if (IsPartlyBeyond(drawn.Unmasked, canvas) && drawn.Area.Overlaps(canvas))
                yield return $"the picture {Driver.Describe(drawn.Node)} is cut off by the window's edge, at {drawn.Unmasked}";
        }

        foreach (var button in scene.Root.FindAll<Button>().Where(button => Driver.IsVisible(button) && button.IsInteractableInHierarchy))
        {
            // What the eye sees of a button is what it paints, which may be less than where it can be hit.
            var drawn = painting.Where(item => item.Node.IsWithin(button) && IsSeen(item)).ToList();
            if (drawn.Count == 0)
                continue;

            var area = drawn.Select(item => item.Unmasked).Aggregate((all, one) => all.Union(one));
            var seen = drawn.Select(item => item.Area).Aggregate((all, one) => all.Union(one));
            if (IsPartlyBeyond(area, canvas) && area.Overlaps(canvas) && !button.Lineage.Any(node => node.IsMask))
                yield return $"the button {Driver.Describe(button)} goes beyond the window, at {area}";

            // A button with a text is judged by its text, above; one that shows only a picture, by where it is drawn. A
            // backdrop that closes what lies over it on a click is no button that the eye looks for.
            if (Share(seen.Intersect(canvas), canvas) >= CoverShare)
                continue;

            var last = painting.FindLastIndex(item => item.Node.IsWithin(button) && IsSeen(item));
            if (!drawn.Exists(item => item.Node is Label { Text.Length: > 0 })
                && CoveredBy(painting, last, canvas, seen, area, button) is { } cover)
                yield return $"the button {Driver.Describe(button)} is covered by {Driver.Describe(cover)}{Scrolled(button)}";
        }

        // A bubble raised over its screen, as the lives panel's, hangs in a gap of the screen and covers none of its parts.
        foreach (var raised in painting.Where(item => IsSeen(item) && RaisedPart(item.Node) is not null))
        {
            var screen = LayerOf(RaisedPart(raised.Node)!.Parent!);
            var under = painting.FindIndex(item => IsSeen(item) && ((Graphic)item.Node).Hides && RaisedPart(item.Node) is null
                && LayerOf(item.Node) == screen && Share(item.Area, canvas) < 0.25f && !raised.Node.IsWithin(item.Node)
                && item.Area.Intersect(raised.Area) is { Width: > 2, Height: > 2 });
            if (under >= 0)
                yield return $"{Driver.Describe(raised.Node)}, raised over the screen, covers {Driver.Describe(painting[under].Node)}";
        }

        IEnumerable<string>[] checks =
        [
            NoticesOverControls(game, painting),
            RowsCutAtTheTop(scene.Root),
            CapsQuoteLines(scene.Root, game.Options.Language),
            CountsSaidTwoWays(labels),
            PricesThatCannotBePaid(game),
            TitlesAtTheCross(scene.Root),
            PopupsWithoutWayOut(game),
            PopupsUnderPopups(painting),
            .. FinishFaults(game, painting),
            TutorialInspection.FaultsOn(scene.Root, labels),
            Squeezes.FaultsOn(scene.Root),
            Blemishes.FaultsOn(game, painting),
        ];
        foreach (var fault in checks.SelectMany(check => check))
            yield return fault;
    }

    /// <summary>
    /// A word that mixes Latin and Cyrillic letters, which look alike, or, in Russian, a Latin word that is not a
    /// name or a code: the game's name, a service's, a language's own name or code, the sample of the type sizes, or a
    /// build's hash. The developer's panels speak English.
    /// </summary>
    private static string? WordInOtherLetters(Label label, LocaleCode language)
    {
        if (label.Lineage.Any(node => node.SortingOrder >= Layers.Developer))
            return null;

        string[] names = ["Velquor", "Facebook", "Aa", .. Enum.GetValues<LocaleCode>().SelectMany(locale => new[] { locale.OwnName(), locale.ToString() })];
        var words = Regex.Replace(label.Text, "<[^>]*>", " ").Split((char[])[' ', '\n', '\u00A0', '\u202F'], StringSplitOptions.RemoveEmptyEntries)
            .Select(word => word.Trim(Punctuation));
        return words.FirstOrDefault(word => word.Any(IsLatin) && word.Any(IsCyrillic)
            || language == LocaleCode.RU && word.Count(IsLatin) >= 2 && !word.Any(char.IsAsciiDigit) && !names.Contains(word, StringComparer.Ordinal));

        static bool IsLatin(char letter) => letter is >= 'A' and <= 'Z' or >= 'a' and <= 'z';
        static bool IsCyrillic(char letter) => letter is >= '\u0400' and <= '\u04FF';
    }

    private static readonly char[] Punctuation = [.. ".,;:!?«»“”„\"'’()…—–-"];

    private static bool BeginsALineWithADash(Label label) =>
        label.LineCount > 1 && label.Text.Index().Any(character => character.Item is '—' or '–' && character.Index > 0
            && label.Text[..character.Index].TrimEnd() is { Length: > 0 } before && label.LineOf(before.Length - 1) != label.LineOf(character.Index));

    /// <summary>
    /// A notice, a toast or a bubble marked as one, which lets clicks through to what it lies over, drawn over a button that
    /// the player could press now, or a key: the player presses what cannot be seen. A notice takes room where nothing is to
    /// be pressed.
    /// </summary>
    private static IEnumerable<string> NoticesOverControls(Driver game, List<PaintedNode> painting)
    {
        var notices = painting.Where(item => IsSeen(item) && ((Graphic)item.Node).Hides
            && (LayerOf(item.Node) == Layers.Toasts || item.Node.FindInParents<NoticeMark>() is not null)).ToList();
        if (notices.Count == 0)
            yield break;

        // A key that the keyboard switches off for a while still reads as a key, and is one again when it comes back on.
        foreach (var button in game.Scene.Root.FindAll<Button>().Where(button => Driver.IsVisible(button)
            && (button.IsInteractableInHierarchy || button is KeyboardButtonInteractor) && LayerOf(button) < Layers.Toasts))
        {
            // A tap area that paints nothing, as a key's, is seen by the key that it lies over.
            var seen = painting.Exists(item => item.Node.IsWithin(button) && IsSeen(item)) ? button
                : button.Parent is { } owner && Share(owner.WorldRect, button.WorldRect) <= 1 ? owner : button;
            var drawn = painting.Where(item => item.Node.IsWithin(seen) && IsSeen(item)).Select(item => item.Area).ToList();
            var last = painting.FindLastIndex(item => item.Node.IsWithin(seen) && IsSeen(item));
            if (drawn.Count == 0)
                continue;

            // A backdrop that closes a popup, or a button under a popup's shade, is nothing that the player aims at.
            var (canvas, area) = (game.Scene.Root.WorldRect, drawn.Aggregate((all, one) => all.Union(one)));
            if (Share(area.Intersect(canvas), canvas) >= CoverShare)
                continue;
            if (notices.Find(notice => Share(notice.Area.Intersect(area), area) > HiddenShare
                    && !IsCoverBetween(painting, last, painting.IndexOf(notice), canvas)) is { Node: not null } over)
                yield return $"the notice {Driver.Describe(over.Node)} lies over the button {Driver.Describe(button)}";
        }
    }

    /// <summary>
    /// A vertical list at rest whose top edge, where a panel above it ends, slices one of its rows: a drag may leave it so,
    /// and a fade then softens the cut, but a list that the game has moved, or that has come to its end, never does.
    /// </summary>
    private static IEnumerable<string> RowsCutAtTheTop(Node root)
    {
        foreach (var list in root.FindAll<ScrollView>().Where(list => !list.IsHorizontal && Driver.IsVisible(list) && list.Position > 1
            && !list.IsDragging && Math.Abs(list.Velocity) < 1))
        {
            // Rows may overlap a little, for their frames: a row is cut where the list stands away from every row's start.
            var start = list.RowStartNear(list.Position);
            if (Math.Abs(start - list.Position) > 1)
                yield return FormattableString.Invariant($"a row is cut by the top of the list {Driver.Describe(list)}, {list.Position - start:0} of it hidden");
        }
    }

    /// <summary>
    /// A quote set letter by letter, one row of cells to a line, as the win card sets it, holds to the rules of any text: no
    /// line but the first begins with a dash, and in Russian no line but the last ends on a one-letter word.
    /// </summary>
    private static IEnumerable<string> CapsQuoteLines(Node root, LocaleCode language)
    {
        foreach (var line in root.FindAll<Row>().Where(Driver.IsVisible))
        {
            var cells = line.Children.Where(Driver.IsVisible).Select(cell => cell is Label label ? label.Text : " ").ToList();
            if (cells.Count(cell => cell.Trim().Length > 0) < 2 || cells.Exists(cell => cell.Length > 1)
                || !line.Children.OfType<Label>().Any() || line.Children.Any(cell => cell is not Label && cell.Children.Count > 0))
                continue;

            var text = string.Concat(cells).Trim();
            var lines = line.Parent!.Children.Where(other => other is Row && Driver.IsVisible(other)).ToList();
            if (text[0] is '—' or '–' && lines.IndexOf(line) > 0)
                yield return $"the quote '{text}' begins a line with a dash in {Driver.Describe(line)}";
            if (language == LocaleCode.RU && lines.IndexOf(line) < lines.Count - 1 && LoneLetterAtEnd(text) is { } letter)
                yield return $"the quote '{text}' ends a line on the one-letter word '{letter}' in {Driver.Describe(line)}";
        }
    }

    /// <summary>The one-letter word that a line of a wrapped label ends on, which Russian sends down to the word after it.</summary>
    private static string? EndsALineOnALoneLetter(Label label)
    {
        for (var at = 0; label.LineCount > 1 && at < label.Text.Length - 1; at++)
        {
            if (label.Text[at] == ' ' && label.LineOf(at + 1) != label.LineOf(at) && LoneLetterAtEnd(label.Text[..at]) is { } letter)
                return letter;
        }

        return null;
    }

    private static string? LoneLetterAtEnd(string line) =>
        Regex.Match(line.TrimEnd(), @"(?:^|\s)([аиквсоуяАИКВСОУЯ])$") is { Success: true } match ? match.Groups[1].Value : null;

    /// <summary>
    /// Two texts in one picture that say the same words of a count, one as a share ("4/7 levels to unlock") and the other
    /// as a number ("Levels left to unlock: 7"): the player cannot tell which is meant, or whether they agree.
    /// </summary>
    private static IEnumerable<string> CountsSaidTwoWays(List<Label> labels)
    {
        var counts = labels.Where(label => Regex.IsMatch(label.Text, @"\d")).Select(label => (Label: label, Words: WordsOf(label.Text))).ToList();
        foreach (var share in counts.Where(count => Regex.IsMatch(count.Label.Text, @"\d\s*/\s*\d")))
        {
            var other = counts.Find(count => !Regex.IsMatch(count.Label.Text, @"\d\s*/\s*\d") && share.Words.Count >= 2
                && (share.Words.IsSubsetOf(count.Words) || count.Words.IsSubsetOf(share.Words)) && count.Words.Count >= 2);
            if (other.Label is not null)
                yield return $"'{share.Label.Text}' and '{other.Label.Text}' say one count in two ways, in {Driver.Describe(share.Label)} and {Driver.Describe(other.Label)}";
        }

        static HashSet<string> WordsOf(string text) =>
            [.. Regex.Matches(text, @"\p{L}+").Select(word => word.Value.ToLowerInvariant())];
    }

    /// <summary>A price in lives, on a button that is there to be pressed, which is more than the player has.</summary>
    private static IEnumerable<string> PricesThatCannotBePaid(Driver game)
    {
        var costs = game.Scene.Root.FindAll<LifeCost>().Where(Driver.IsVisible).ToList();
        if (costs.Count == 0)
            return [];

        var lives = game.Resolve<IPlayerProfile>().LivesCount;
        return from cost in costs
               from price in cost.FindAll<Label>().Where(label => Driver.IsVisible(label) && label.Text.StartsWith('\u2212'))
               where int.TryParse(price.Text.AsSpan(1), out var count) && count > lives
               select $"the price '{price.Text}' asks for more than the {lives} lives left in {Driver.Describe(price)}";
    }

    /// <summary>A popup's title that comes nearer to its close cross than the smallest gap between two things on a card.</summary>
    private static IEnumerable<string> TitlesAtTheCross(Node root)
    {
        foreach (var frame in root.FindAll<PopupFrame>().Where(frame => Driver.IsVisible(frame.Card) && frame.Title.Text.Length > 0
            && Driver.IsVisible(frame.Title) && Driver.IsVisible(frame.CloseButton)))
        {
            var (title, cross) = (frame.Title.TextRect.Transform(frame.Title.WorldMatrix), frame.CloseButton.WorldRect);
            if (title.Top <= cross.Bottom || title.Bottom >= cross.Top)
                continue;

            var gap = title.Center.X < cross.Center.X ? cross.Left - title.Right : title.Left - cross.Right;
            if (gap < Theme.Gap - 0.5f)
                yield return FormattableString.Invariant($"the title '{frame.Title.Text}' comes within {gap:0} of the close cross in {NameOf(frame)}");
        }
    }

    /// <summary>
    /// A popup drawn before another popup's shade: its edges would show around the card above, and its own shade would
    /// dim the screen a second time.
    /// </summary>
    private static IEnumerable<string> PopupsUnderPopups(List<PaintedNode> painting)
    {
        var seen = new HashSet<PopupFrame>();
        foreach (var drawn in painting)
        {
            if (drawn.Node.FindInParents<PopupFrame>() is not { } frame || drawn.Opacity * ((Graphic)drawn.Node).Color.A < 0.05f)
                continue;

            if (drawn.Node == frame.Scrim)
            {
                foreach (var beneath in seen.Where(beneath => beneath != frame))
                    yield return $"the popup {NameOf(beneath)} shows under the popup {NameOf(frame)}";
            }

            seen.Add(frame);
        }
    }

    private static string NameOf(PopupFrame frame) => frame.FindInParents<View>()?.GetType().Name ?? frame.Path;

    private static string Scrolled(Node node) =>
        node.FindInParents<ScrollView>() is { } list ? FormattableString.Invariant($", in a list at {list.Position:0} of {list.Range:0}") : "";

    private static bool IsSeen(PaintedNode drawn) => drawn.Opacity * ((Graphic)drawn.Node).Color.A > 0.3f && !drawn.Area.IsEmpty;

    private static bool IsPartlyBeyond(Rect area, Rect canvas) =>
        !(canvas.Inset(-1) is var room && room.Contains(area.Min) && room.Contains(area.Max));

    private static float Share(Rect part, Rect whole) =>
        part.IsEmpty || whole.IsEmpty ? 0 : part.Width * part.Height / (whole.Width * whole.Height);

    /// <summary>
    /// The first thing drawn over a text or a button, after the last of its own paint at <paramref name="at"/>, before a
    /// popup's shade, another screen or a tutorial's layer puts it beneath, unless its list can scroll it out from under.
    /// </summary>
    /// <param name="text">Where it is seen, within the masks of its lists.</param>
    /// <param name="whole">Where it is drawn, before the masks cut it.</param>
    private static Node? CoveredBy(List<PaintedNode> painting, int at, Rect canvas, Rect text, Rect whole, Node covered)
    {
        var list = covered.FindInParents<ScrollView>();
        foreach (var later in painting.Skip(at + 1).Where(later => !later.Node.IsWithin(covered)))
        {
            var graphic = (Graphic)later.Node;
            var opacity = later.Opacity * graphic.Color.A;
            if (opacity >= CoverOpacity && Share(later.Area.Intersect(canvas), canvas) >= CoverShare || IsOverlay(later.Node))
                return null;
            if (opacity >= 0.1f && graphic.Hides && Share(later.Area.Intersect(text), text) > HiddenShare
                && !(list is not null && !later.Node.IsWithin(list.Content) && CanScrollOut(list, whole, later.Area)))
                return later.Node;
        }

        return null;
    }

    /// <summary>
    /// A text with confetti across it reads as clutter, whether the pieces fall in front of it or behind it; a shade
    /// between the two puts one of them beneath.
    /// </summary>
    private static IEnumerable<string> ConfettiAcrossTexts(List<PaintedNode> painting, Rect canvas)
    {
        var showers = painting.Index().Where(item => item.Item.Node is Particles && IsSeen(item.Item))
            .Select(item => (At: item.Index, Pieces: ((Particles)item.Item.Node).Pieces().ToList())).ToList();
        for (var at = 0; showers.Count > 0 && at < painting.Count; at++)
        {
            if (painting[at] is not { Node: Label { Text.Length: > 0 } label } drawn || !IsSeen(drawn))
                continue;
            if (showers.Exists(shower => !IsCoverBetween(painting, shower.At, at, canvas)
                    && shower.Pieces.Exists(piece => piece.Overlaps(drawn.Area) && !IsHiddenBetween(painting, shower.At, at, piece))))
                yield return $"'{label.Text}' has confetti across it in {Driver.Describe(label)}";
        }
    }

    // A piece that falls behind a card, which lies under the text, is hidden there.
    private static bool IsHiddenBetween(List<PaintedNode> painting, int shower, int text, Rect piece) =>
        painting.Skip(shower + 1).Take(text - shower - 1).Any(later =>
            ((Graphic)later.Node).Hides && later.Opacity >= 0.7f && Share(later.Area.Intersect(piece), piece) > 0.5f);

    private static bool IsCoverBetween(List<PaintedNode> painting, int one, int other, Rect canvas) =>
        painting.Skip(Math.Min(one, other) + 1).Take(Math.Abs(one - other) - 1).Any(later =>
            later.Opacity * ((Graphic)later.Node).Color.A >= CoverOpacity && Share(later.Area.Intersect(canvas), canvas) >= CoverShare || IsOverlay(later.Node));

    private static int LayerOf(Node node) => node.Lineage.Max(above => above.SortingOrder) ?? Layers.Content;

    // Raised by a step that stays below the tutorial's layer, as a bubble over the screen that it belongs to is.
    private static Node? RaisedPart(Node node) =>
        node.Lineage.FirstOrDefault(above => above.SortingOrder is > Layers.Content and < Layers.Tutorial && above.Parent is not null);

    // The developer's console and meters speak the developer's shorthand.
    private static bool IsForDevelopers(Node node) => node.Lineage.Any(above => above.SortingOrder >= Layers.Developer);

    // A tutorial's shade, pointer and cards lie over the screen that they explain, as a popup does; so does a notice,
    // which goes by itself in a few seconds and lets clicks through to what it lies over.
    private static bool IsOverlay(Node node) =>
        node.Lineage.Any(above => above.SortingOrder is >= Layers.Tutorial and < Layers.Popups or Layers.Toasts);

    /// <summary>Whether the list can move a text out from under what covers it, from where the list stands now.</summary>
    private static bool CanScrollOut(ScrollView list, Rect text, Rect cover)
    {
        if (!list.IsScrollable || list.Range < 1)
            return false;

        // Scrolling back moves a vertical list's content down and a horizontal one's right. A cover over the list's
        // first half hides what the list has left behind, one over its second half what is still to come.
        var (back, on, middle) = (list.Position, list.Range - list.Position, list.WorldRect.Center);
        return list.IsHorizontal
            ? cover.Center.X < middle.X ? back >= cover.Right - text.Left : on >= text.Right - cover.Left
            : cover.Center.Y > middle.Y ? back >= text.Top - cover.Bottom : on >= cover.Top - text.Bottom;
    }

    /// <summary>Where a list's mask cuts a text that the list cannot scroll into view from where it stands.</summary>
    private static string? CutByList(Label label, PaintedNode drawn)
    {
        if (Share(drawn.Area, drawn.Unmasked) > 0.98f || drawn.Area.IsEmpty)
            return null;

        var list = label.FindInParents<ScrollView>();
        if (list is null || !list.IsScrollable || list.Range < 1)
            return "by a frame that does not scroll";

        // The start of a vertical list is its top, of a horizontal one its left.
        var (atStart, atEnd) = (list.Position <= 0.5f, list.Position >= list.Range - 0.5f);
        var (cutAtStart, cutAtEnd) = list.IsHorizontal
            ? (drawn.Area.Left > drawn.Unmasked.Left + 1, drawn.Area.Right < drawn.Unmasked.Right - 1)
            : (drawn.Area.Top < drawn.Unmasked.Top - 1, drawn.Area.Bottom > drawn.Unmasked.Bottom + 1);
        return cutAtStart && atStart ? "at the start of a list that cannot scroll back"
            : cutAtEnd && atEnd ? "at the end of a list that cannot scroll on"
            : null;
    }

    /// <summary>
    /// Whether the key taps the popup's button for it; a popup of buttons that are all switched off for now, as a
    /// countdown or a tutorial does, answers once they are on. A popup with no buttons has no main one to ask for.
    /// </summary>
    private static bool Answers(PopupFrame frame, KeyCommand key, ButtonRole role)
    {
        var buttons = frame.Subtree.OfType<Button>().Where(button => button.IsActiveInHierarchy).ToList();
        var named = buttons.Find(button => button.Role.HasFlag(role)) ?? (buttons.Count == 1 ? buttons[0] : null);
        if (named is { IsInteractableInHierarchy: false })
            return true;

        // A popup that offers only ways out, such as a countdown that can be stopped, and choices that cannot be taken
        // back, which only a click takes, has no main choice for Enter.
        if (role == ButtonRole.Main && buttons.Where(button => button.IsInteractableInHierarchy)
                .All(button => button.Role.HasFlag(ButtonRole.WayOut) || button.Role.HasFlag(ButtonRole.Risky)))
            return true;
        if (named is null && !buttons.Exists(button => button.IsInteractableInHierarchy))
            return role == ButtonRole.Main && buttons.Count == 0;

        return frame.Scene!.Input.OnScreenKeyFor(key)?.IsWithin(frame) == true;
    }

    // Nothing lies over the popup: not over its middle, nor over any of its buttons, as a tutorial that leads the way would.
    private static bool IsOnTop(PopupFrame frame)
    {
        var input = frame.Scene!.Input;
        return input.Reach(frame.Card.WorldRect.Center)?.IsWithin(frame) == true
            && frame.Card.Subtree.OfType<Button>().Where(Driver.IsVisible).All(button => input.Reach(button.WorldRect.Center)?.IsWithin(frame) == true);
    }

    /// <summary>The popup on top must answer the back key with its way out, and Enter with its main button.</summary>
    private static IEnumerable<string> PopupsWithoutWayOut(Driver game)
    {
        var frames = game.Scene.Root.FindAll<PopupFrame>().Where(frame => !frame.IsWaiting && Driver.IsVisible(frame.Card) && IsOnTop(frame)
            && !IsForDevelopers(frame));
        foreach (var frame in frames)
        {
            var name = NameOf(frame);
            if (frame.TakesBackKey && !Answers(frame, KeyCommand.Back, ButtonRole.WayOut))
                yield return $"the popup {name} has no way out by the back key";
            if (!Answers(frame, KeyCommand.Enter, ButtonRole.Main))
                yield return $"the popup {name} has no main button for Enter";
        }
    }
}
