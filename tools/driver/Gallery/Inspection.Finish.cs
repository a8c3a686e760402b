namespace Velquor.Driving;

// The finish of lists, titles, notices and waiting signs: what reads as broken though nothing is cut or missing.
public static partial class Inspection
{
    // A spinner paler than this against the face that it turns on is lost on it.
    private const float SpinnerContrast = 3;

    private static IEnumerable<string>[] FinishFaults(Driver game, List<PaintedNode> painting) =>
    [
        TitlesBrokenThoughOneLineFits(game.Scene.Root),
        RowsCutAtTheFoot(game.Scene.Root),
        NoticesOverTheLogo(painting),
        WaitsWithoutASpinner(game.Scene.Root, painting),
    ];

    /// <summary>
    /// A popup's title on two lines that would fit on one in the room that it has, at the size that a title may step down
    /// to: the whole width inside the card, less the cross's room on both sides where the cross shows at some step.
    /// </summary>
    private static IEnumerable<string> TitlesBrokenThoughOneLineFits(Node root)
    {
        foreach (var frame in root.FindAll<PopupFrame>().Where(frame => Driver.IsVisible(frame.Card) && Driver.IsVisible(frame.Title)
            && frame.Title is { LineCount: > 1 } && !frame.Title.Text.Contains('\n')))
        {
            var text = frame.Title.Text;
            var card = frame.Card;
            var (left, right) = (card.WorldRect.Left + card.Padding.Left, card.WorldRect.Right - card.Padding.Right);
            var room = right - left;
            if (Driver.IsVisible(frame.CloseButton) || frame.HasCross)
                room -= 2 * Math.Max(right - (frame.CloseButton.WorldRect.Left - Theme.Gap), 0);

            var title = frame.Title;
            var shown = title.IsUpperCase ? text.ToUpperInvariant() : text;
            var scale = MathF.Sqrt(MathF.Abs(title.WorldMatrix.GetDeterminant()));
            var oneLine = Label.AdvanceOf(shown.TrimEnd(), title.Style with { Size = Theme.Heading.Size }) * scale;
            if (oneLine <= room - 1)
                yield return FormattableString.Invariant($"the title '{text}' breaks though one line of {oneLine:0} would fit in its {room:0} in {NameOf(frame)}");
        }
    }

    /// <summary>
    /// A vertical list at rest whose foot cuts through the text of a row, with no fade over the whole of what shows of that
    /// row: the list ends on a whole row, or its foot row fades out wholly.
    /// </summary>
    private static IEnumerable<string> RowsCutAtTheFoot(Node root)
    {
        foreach (var list in root.FindAll<ScrollView>().Where(list => !list.IsHorizontal && Driver.IsVisible(list)
            && !list.IsDragging && Math.Abs(list.Velocity) < 1))
        {
            var foot = list.WorldRect.Bottom;
            var head = list.WorldRect.Top;
            foreach (var row in list.Content.Children.Where(row => Driver.IsVisible(row)
                && row.WorldRect.Top < head - 1 && row.WorldRect.Top > foot + 1 && row.WorldRect.Bottom < foot - 1))
            {
                var cut = row.FindAll<Label>().FirstOrDefault(label => label.Text.Length > 0 && Driver.IsVisible(label)
                    && label.TextRect.Transform(label.WorldMatrix) is var text && text.Top > foot + 1 && text.Bottom < foot - 1);
                if (cut is null)
                    continue;

                var faded = list.Children.Where(child => child != list.Content).SelectMany(child => child.FindAll<EdgeFade>())
                    .Any(fade => !fade.Upwards && Driver.IsVisible(fade) && fade.WorldRect.Top >= row.WorldRect.Top - 1
                        && fade.WorldRect.Bottom <= foot + 1);
                if (!faded)
                    yield return FormattableString.Invariant($"'{cut.Text}' is cut by the foot of the list {Driver.Describe(list)}, {row.WorldRect.Top - foot:0} of its row shown");
            }
        }
    }

    /// <summary>A notice that hangs over the game's logo, whose tiles would show under its edge.</summary>
    private static IEnumerable<string> NoticesOverTheLogo(List<PaintedNode> painting)
    {
        var logos = painting.Where(item => IsSeen(item) && item.Node.FindInParents<LogoView>() is not null)
            .GroupBy(item => item.Node.FindInParents<LogoView>()!);
        var notices = painting.Where(item => IsSeen(item) && ((Graphic)item.Node).Hides && LayerOf(item.Node) == Layers.Toasts).ToList();
        foreach (var logo in logos)
        {
            var area = logo.Select(item => item.Area).Aggregate((all, one) => all.Union(one));
            if (notices.Find(notice => notice.Area.Intersect(area) is { Width: > 1, Height: > 1 }) is { Node: not null } over)
                yield return $"the notice {Driver.Describe(over.Node)} lies over the logo {Driver.Describe(logo.Key)}";
        }
    }

    /// <summary>
    /// A pack of the shop that waits, for the store or after a tap, and does not show it: every such wait shows its spinner,
    /// and every spinner in view stands out from the face that it turns on.
    /// </summary>
    private static IEnumerable<string> WaitsWithoutASpinner(Node root, List<PaintedNode> painting)
    {
        foreach (var pack in root.FindAll<ShopButton>().Where(Driver.IsVisible))
        {
            var button = pack.Find<KitButton>();
            if (button is not null && Driver.IsVisible(button) && !button.IsInteractableInHierarchy
                && !button.Subtree.Any(node => node.Get<Spin>() is not null && Driver.IsVisible(node)))
                yield return $"the pack {Driver.Describe(pack)} waits and shows no spinner";
        }

        for (var at = 0; at < painting.Count; at++)
        {
            var drawn = painting[at];
            if (drawn.Node.Get<Spin>() is null || drawn.Area.IsEmpty || drawn.Node.FindInParents<PopupFrame>() is { IsWaiting: true })
                continue;

            var under = at == 0 ? -1 : painting.FindLastIndex(at - 1, at, item => ((Graphic)item.Node).Hides
                && item.Opacity * ((Graphic)item.Node).Color.A > 0.5f && item.Area.Contains(drawn.Area.Center));
            var ink = ((Graphic)drawn.Node).Color;
            var seen = drawn.Opacity * ink.A;
            var contrast = under < 0 ? SpinnerContrast : ContrastOf(ink, ((Graphic)painting[under].Node).Color);
            if (seen < 0.5f || contrast < SpinnerContrast)
                yield return FormattableString.Invariant($"the spinner {Driver.Describe(drawn.Node)} is hard to see, at {seen:0.00} opacity and a contrast of {contrast:0.0}");
        }
    }

    private static float ContrastOf(Color one, Color other)
    {
        var (light, dark) = (Luminance(one), Luminance(other));
        return (Math.Max(light, dark) + 0.05f) / (Math.Min(light, dark) + 0.05f);

        static float Luminance(Color colour) => 0.2126f * Linear(colour.R) + 0.7152f * Linear(colour.G) + 0.0722f * Linear(colour.B);
        static float Linear(float channel) => channel <= 0.04045f ? channel / 12.92f : MathF.Pow((channel + 0.055f) / 1.055f, 2.4f);
    }
}
