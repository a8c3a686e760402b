namespace Velquor.Driving;

/// <summary>
/// What is drawn whole but in too little room: a bubble pressed between what it hangs from and the logo under it, and a
/// card at a list's foot that shows only the empty strip under its last row before it melts into the buttons.
/// </summary>
public static class Squeezes
{
    // Less room than this between a bubble's text and its edge, or between the bubble and the logo, reads as pressed.
    private const float Breathing = 8;

    public static IEnumerable<string> FaultsOn(Node root) => BubblesOverTheLogo(root).Concat(CardsEndingInTheFade(root));

    /// <summary>The lives panel's bubble with its text at the edge of its pill, or coming down to the logo.</summary>
    private static IEnumerable<string> BubblesOverTheLogo(Node root)
    {
        // The logo's tiles, without the room that it keeps above them.
        var logos = root.FindAll<LogoView>().Where(Driver.IsVisible).Select(logo => logo.Subtree.Where(node => node != logo).OfType<Graphic>()
            .Where(Driver.IsVisible).Select(tile => tile.WorldRect).DefaultIfEmpty(logo.WorldRect).Aggregate((all, one) => all.Union(one))).ToList();
        foreach (var text in root.FindAll<LivesPanel>().SelectMany(panel => panel.FindAll<Label>())
            .Where(label => label.Key == "Lives.FullBubble" && Driver.IsVisible(label) && label.Parent is { Scale.Y: > 0.99f }))
        {
            var bubble = text.Parent!.WorldRect;
            var letters = text.TextRect.Transform(text.WorldMatrix);
            var inside = Math.Min(bubble.Top - letters.Top, letters.Bottom - bubble.Bottom);
            if (inside < Breathing)
                yield return FormattableString.Invariant($"the bubble '{text.Text}' is squeezed: its text comes within {inside:0} of its edge");

            foreach (var logo in logos.Where(logo => bubble.Bottom - logo.Top < Breathing && bubble.Left < logo.Right && bubble.Right > logo.Left))
                yield return FormattableString.Invariant($"the bubble '{text.Text}' comes within {bubble.Bottom - logo.Top:0} of the logo");
        }
    }

    /// <summary>A filled box the height of the list's row, or the row itself filled.</summary>
    private static bool IsCard(Node row) =>
        row.Subtree.OfType<Box>().Any(box => box.Color.A > 0 && Driver.IsVisible(box) && box.WorldRect.Height >= row.WorldRect.Height - 2);

    /// <summary>
    /// A card (a filled box in a list) that the foot of a list at its start cuts after its last text or picture: what shows of it below that is
    /// its bare bottom strip, which reads as a card that fades into the buttons. A list ends after a whole card, or in a
    /// card that runs on under the fade with more of its rows.
    /// </summary>
    private static IEnumerable<string> CardsEndingInTheFade(Node root)
    {
        foreach (var list in root.FindAll<ScrollView>().Where(list => !list.IsHorizontal && Driver.IsVisible(list)
            && !list.IsDragging && Math.Abs(list.Velocity) < 1 && Math.Abs(list.Position) < 1))
        {
            var foot = list.WorldRect.Bottom;
            foreach (var card in list.Content.Children.Where(card => IsCard(card) && Driver.IsVisible(card)
                && card.WorldRect.Top > foot + 1 && card.WorldRect.Bottom < foot - 1))
            {
                var things = card.Subtree.Where(node => Driver.IsVisible(node) && node is Label { Text.Length: > 0 } or Image { Picture: not null })
                    .Select(node => node is Label label ? label.TextRect.Transform(label.WorldMatrix) : node.WorldRect).ToList();
                var bare = things.Count > 0 ? things.Min(thing => thing.Bottom) - foot : 0;
                if (things.Count > 0 && things.TrueForAll(thing => thing.Bottom >= foot) && bare > 2 * Breathing)
                    yield return FormattableString.Invariant($"the card {Driver.Describe(card)} ends in the fade at the foot of the list {Driver.Describe(list)}: its bare strip, {bare:0} high, shows under its last row");
            }
        }
    }
}
