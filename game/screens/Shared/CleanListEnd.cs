namespace Velquor.Game.Screens;

/// <summary>
/// Room below a list of cards, as much as the list must give up so that, at its start, it ends cleanly above what stands
/// under it: between two cards, or after a whole row of a card that then runs on into the fade, open at the bottom, so
/// that the list is plainly longer. It never ends through a text or a picture, nor on a strip of a card that shows nothing.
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

        var cards = list.Content.Children.Where(card => card.Active).Select(card => (Node: card, Span: SpanOf(list, card))).ToList();
        var things = list.Content.Subtree.Where(node => node.IsActiveInHierarchy && node is Label { Text.Length: > 0 } or Image { Picture: not null })
            .Select(node => SpanOf(list, node)).ToList();
        bool IsClean(float end) =>
            things.TrueForAll(thing => thing.Top >= end || thing.Bottom <= end - ClearOfFade)
            && cards.TrueForAll(card => card.Span.Top >= end || card.Span.Bottom <= end
                || things.Exists(thing => thing.Top >= card.Span.Top && thing.Bottom <= end - ClearOfFade));

        return things.Select(thing => thing.Bottom + ClearOfFade).Concat(cards.SelectMany(card => new[] { card.Span.Top, card.Span.Bottom }))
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
