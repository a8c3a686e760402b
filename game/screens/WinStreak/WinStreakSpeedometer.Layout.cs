/*
 * Draws the dial and places its marks, arrow and glow, which the rest of the class turns and
 * lights. Marks, coloured arcs and arrow share one centre, the middle of the dial's bottom edge,
 * and one StageAngle, so a change to either must reach all three.
 */
using SkiaSharp;

namespace Velquor.Game.Screens;

partial class WinStreakSpeedometer
{
    private const float Radius = 150;
    private const float Thickness = 36;
    private const float MarkSize = 64;

    private static readonly Color TopTextColor = Color.FromBytes(255, 22, 94);
    private static readonly Color TopTextRestColor = Color.Black;

    /// <summary>
    /// Made with the object, before Build places them. Their number also caps the milestone in
    /// SetArrow and sets the stops of the demonstration.
    /// </summary>
    private readonly SpeedometerMark[] marks = [.. Enumerable.Range(1, 3).Select(MarkAt)];
    private Node arrow = null!;
    private Node glow = null!;
    private Label timer = null!;

    protected override Node Build() => Kit.Card(Kit.Row(
            new Dial().Sized(2 * Radius, Radius).Holding([
                glow = new Node(Kit.Picture("items/glow", 2 * Radius).At(Anchor.Bottom, 0, -Radius)) { Alpha = 0 }.Stretch().Masked(),
                .. marks,
                arrow = new Box(Theme.Ink, Box.Round).Sized(Radius - Thickness - 8, 14)
                    .At(Anchor.Bottom).With(node => node.Pivot = Anchor.Right).Named("Arrow"),
                new Box(Theme.Ink, Box.Round).Square(40).At(Anchor.Bottom, 0, -20),
            ]),
            Kit.Column(
                Kit.Body("WinStreak.Title").Bold().Left(),
                Kit.Row(Kit.Icon(Icon.Clock, 34, Theme.Muted), timer = Kit.Note().OneLine()).Gap(12).Aligned(Anchor.Left))
                .Gap(8).Grow())
        .Gap(72).Padded(new Edges(24, 16, 0, 16)));

    private static SpeedometerMark MarkAt(int stage)
    {
        // Stages run from left to right along the arc. With 60 degrees a stage, stage 1 stands 75
        // left of the centre and stage 3 stands 150 right of it, at the arc's end. Half the mark's
        // size is taken off the height because the mark is anchored by its bottom.
        var (sine, cosine) = MathF.SinCos(float.DegreesToRadians(stage * StageAngle));
        return new SpeedometerMark(MarkSize).At(Anchor.Bottom, -cosine * Radius, sine * Radius - MarkSize / 2);
    }

    /// <summary>A half circle in three ever warmer parts.</summary>
    private sealed class Dial : Graphic
    {
        private static readonly Color[] Tones = [Theme.Gold.Lighter(0.55f), Theme.Gold, Theme.Hard];

        /// <summary>
        /// The stroke is centred on the arc and so reaches beyond the node; the bounds are widened
        /// to take it in.
        /// </summary>
        protected override SKRect PaintBounds => SKRect.Inflate(SKRect.Create(Size.X, Size.Y), Thickness, Thickness);

        protected override void Paint(Painter painter)
        {
            foreach (var (index, tone) in Tones.Index())
            {
                var circle = SKRect.Create(2 * Radius, 2 * Radius);
                // Skia measures angles clockwise from the right, so 180 is the left end and the
                // arcs run over the top.
                painter.Canvas.DrawArc(circle, 180 + index * StageAngle, StageAngle, useCenter: false, painter.Stroke(tone, Thickness));
            }
        }
    }
}
