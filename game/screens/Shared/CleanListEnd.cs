namespace Velquor.Game.Screens;

/// <summary>
/// Room below a list of cards, as much as the list must give up so that, at its start, it ends cleanly above what stands
/// under it: between two cards, or after a whole row of a card that then runs on into the fade with more rows, open at
/// the bottom, so that the list is plainly longer. It never ends through a text or a picture, nor on the bare strip
/// under a card's last row, which would read as a card melting into the buttons.
/// </summary>
public sealed class CleanListEnd : Node
{
    // Of the fade at the list's foot, the upper half may lie over what is shown whole: it is still nearly clear there.
    private const float ClearOfFade = EdgeFade.FadeHeight / 2;

    private readonly ScrollView list;

    public CleanListEnd(ScrollView list)
    {
        this.list = list;
        list.LaidOut += Fit;
    }

    /// <summary>How far below the top of the list, at its start, it ends cleanly within the room that it has.</summary>
    public static float EndWithin(ScrollView list, float room)
    {
        if (list.Content.Size.Y <= room + 0.5f)
            return room;

        var cards = list.Content.Children.Where(card => card.Active).Select(card => SpanOf(list, card)).ToList();
        var things = list.Content.Children.Where(card => card.Active).SelectMany((card, index) => card.Subtree
                .Where(node => node.IsActiveInHierarchy && node is Label { Text.Length: > 0 } or Image { Picture: not null })
                .Select(node => (Card: index, Span: SpanOf(list, node))))
            .ToList();
        // A card that the end cuts shows a whole row above the fade and runs on under it with more rows.
        bool RunsOn(int card, float end) =>
            things.Exists(thing => thing.Card == card && thing.Span.Bottom <= end - ClearOfFade)
            && things.Exists(thing => thing.Card == card && thing.Span.Top >= end);
        bool IsClean(float end) =>
            things.TrueForAll(thing => thing.Span.Top >= end || thing.Span.Bottom <= end - ClearOfFade)
            && cards.Select((span, index) => span.Top >= end || span.Bottom <= end || RunsOn(index, end)).All(clean => clean);

        return things.Select(thing => thing.Span.Bottom + ClearOfFade).Concat(cards.SelectMany(card => new[] { card.Top, card.Bottom }))
            .Where(end => end <= room).Append(room).Where(IsClean).DefaultIfEmpty(room).Max();
    }

    private void Fit()
    {
        var room = list.Size.Y + SizeDelta.Y;
        var height = room - EndWithin(list, room);
        if (Math.Abs(height - SizeDelta.Y) > 0.5f)
            this.Sized(height: height);
    }

    /// <summary>From how far to how far below the list's top a node lies when the list is at its start.</summary>
    private static (float Top, float Bottom) SpanOf(ScrollView list, Node node)
    {
        var area = node is Label label ? label.TextRect.Transform(label.WorldMatrix) : node.WorldRect;
        var (top, bottom) = (list.WorldToLocal(area.Max).Y, list.WorldToLocal(area.Min).Y);
        return (list.Rect.Top - top + list.Position, list.Rect.Top - bottom + list.Position);
    }
}
