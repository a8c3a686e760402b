namespace Velquor.Driving;

/// <summary>
/// What is wrong in a tutorial's picture: words too small to be read as the way on, a hand that hides what it points at,
/// and a step that speaks of the quote while part of the quote is out of view.
/// </summary>
internal static class TutorialInspection
{
    // More than this of what the hand points at under its picture is more than the touch of a finger tip.
    private const float CoveredShare = 0.12f;

    // A grid of this many points a side over what the hand points at measures how much of it the hand covers.
    private const int Samples = 16;

    // More than this of a letter or number beside what the hand points at, under the drawn hand, hides it.
    private const float NeighbourShare = 0.12f;

    public static IEnumerable<string> FaultsOn(Node root, IEnumerable<Label> labels) =>
        [.. SmallTutorialTexts(labels), .. PointersOverTargets(root), .. HandsOverNeighbours(root, labels), .. QuoteOutOfView(root)];

    /// <summary>A tutorial's words are what the player reads to go on: none of them in the small print under a caption's size.</summary>
    private static IEnumerable<string> SmallTutorialTexts(IEnumerable<Label> labels) =>
        from label in labels
        where label.Lineage.Any(node => node is DailyChallengeTutorial or TutorialNotifier or TutorialProvider)
        let size = label.FittedFontSize * MathF.Sqrt(MathF.Abs(label.WorldMatrix.GetDeterminant()))
        where size < Theme.Caption.Size - 0.5f
        select FormattableString.Invariant($"'{label.Text}', a tutorial's words, is set at {size:0}, under a caption's {Theme.Caption.Size:0}, in {Driver.Describe(label)}");

    /// <summary>
    /// The tutorial's hands that point: the picture, where on its target the finger goes (of a cell, the letter), the whole
    /// target, whose own number the finger may lie on, and its name.
    /// </summary>
    private static IEnumerable<(Node Picture, Rect Area, Rect Whole, string Name)> Hands(Node root)
    {
        var pointers = root.FindAll<AnimatedPointer>().Where(Driver.IsVisible)
            .Where(pointer => pointer.Target is not null)
            .Select(pointer => (Picture: (Node)pointer, Area: AnimatedPointer.AreaOf(pointer.Target!),
                Whole: (pointer.Target as TutorialUiElement)?.MainNode.WorldRect ?? AnimatedPointer.AreaOf(pointer.Target!), Name: pointer.Target!.Id));
        var hands = root.FindAll<TutorialHand>().Where(Driver.IsVisible)
            .Where(hand => hand.Target is not null)
            .Select(hand => (hand.Picture, Area: hand.Target is UIKey cell ? cell.LetterRect : hand.Target!.WorldRect,
                Whole: hand.Target!.WorldRect, Name: Driver.Describe(hand.Target)));
        return pointers.Concat(hands);
    }

    private static IEnumerable<string> PointersOverTargets(Node root)
    {
        foreach (var (picture, area, _, name) in Hands(root))
        {
            if (Covered(picture, area) is var share and > CoveredShare)
                yield return FormattableString.Invariant($"the tutorial's hand covers {share:P0} of {name}, which it points at");
        }
    }

    /// <summary>The share of the area that the hand drawn hides: a finger tip that touches it hides little, a palm over it much.</summary>
    private static float Covered(Node picture, Rect area)
    {
        if (area.IsEmpty)
            return 0;

        var points = from column in Enumerable.Range(0, Samples)
                     from row in Enumerable.Range(0, Samples)
                     select area.Min + new Vector2((column + 0.5f) / Samples * area.Width, (row + 0.5f) / Samples * area.Height);
        return points.Count(point => AnimatedPointer.DrawnOver(picture, point)) / (float)(Samples * Samples);
    }

    /// <summary>The hand points at one thing and hides no letter, number or word around it: a cell beside, the next row, a caption.</summary>
    private static IEnumerable<string> HandsOverNeighbours(Node root, IEnumerable<Label> labels)
    {
        var texts = labels.Where(label => label.Text.Trim().Length > 0).ToList();
        foreach (var (picture, _, whole, name) in Hands(root))
        {
            var beside = texts.Where(label => !label.IsWithin(picture) && !whole.Contains(label.WorldRect.Center)
                                              && label.WorldRect.Overlaps(picture.WorldRect));
            foreach (var label in beside)
            {
                var share = AnimatedPointer.InkOf(label).Select(ink =>
                    (from column in Enumerable.Range(0, Samples)
                     from row in Enumerable.Range(0, Samples)
                     select ink.Min + new Vector2((column + 0.5f) / Samples * ink.Width, (row + 0.5f) / Samples * ink.Height))
                    .Count(point => AnimatedPointer.DrawnOver(picture, point)) / (float)(Samples * Samples)).DefaultIfEmpty().Max();
                if (share > NeighbourShare)
                    yield return FormattableString.Invariant($"the tutorial's hand, pointing at {name}, covers {share:P0} of a letter of '{label.Text}' beside it, in {Driver.Describe(label)}");
            }
        }
    }

    /// <summary>A card of the guided tutorial whose spotlight lies on the quote shows the whole quote.</summary>
    private static IEnumerable<string> QuoteOutOfView(Node root)
    {
        foreach (var provider in root.FindAll<TutorialProvider>().Where(Driver.IsVisible))
        {
            var quote = provider.QuoteView;
            if (provider.Spotlight is { } spotlight && (spotlight == quote || spotlight.IsWithin(quote)) && quote.Range > 1)
                yield return FormattableString.Invariant($"the tutorial's card speaks of the quote, and {quote.Range:0} units of the quote are out of view");
        }
    }
}
