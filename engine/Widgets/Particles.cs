using SkiaSharp;

namespace Velquor.Engine;

/// <summary>How particles are born and move. Speeds are in units a second, y up; angles in degrees from the right.</summary>
public sealed record ParticleStyle(IReadOnlyList<Color> Colors)
{
    public int Count { get; init; } = 60;

    /// <summary>Births are spread over this many seconds.</summary>
    public float EmitTime { get; init; }

    public float Life { get; init; } = 1;

    public Vector2 Size { get; init; } = new(14, 14);

    public (float Min, float Max) Speed { get; init; } = (100, 400);

    public (float Min, float Max) Angle { get; init; } = (0, 360);

    public float Gravity { get; init; }
}

/// <summary>Confetti and sparks, born anywhere in the node's rectangle. Each is a formula of time, so nothing is simulated.</summary>
public sealed class Particles(ParticleStyle style) : Graphic
{
    private const float FadeShare = 0.3f;

    // How far from a text that the particles keep clear of they fade away.
    private const float ClearReach = 28;

    // Decoration must not draw from the game's randomness, or a replay would depend on it.
    private readonly Random random = new(style.Count);
    private Particle[] particles = [];
    private Node[] clearOf = [];
    private float time;

    public event Action? Stopped;

    public bool IsPlaying => particles.Length > 0;

    protected internal override bool HasPaint => IsPlaying;

    protected internal override SKRect PaintBounds => particles
        .Select(particle => PositionOf(particle, Math.Clamp(time - particle.Birth, 0, style.Life)))
        .Select(point => SKRect.Inflate(new SKRect(point.X, point.Y, point.X, point.Y), style.Size.Length(), style.Size.Length()))
        .Aggregate(SKRect.Union);

    /// <summary>The pieces fade as they near a text in these nodes and never cross it, whether drawn above or below it.</summary>
    public Particles KeepingClearOf(params Node[] nodes)
    {
        clearOf = nodes;
        return this;
    }

    /// <summary>Where the pieces that can be seen now are, in the world.</summary>
    public IEnumerable<Rect> Pieces()
    {
        var clear = ClearRects();
        var reach = style.Size.Length() / 2;
        foreach (var particle in particles.Where(particle => time > particle.Birth && time < particle.Birth + style.Life))
        {
            var point = PositionOf(particle, time - particle.Birth);
            var (a, b) = (ToWorld(point - new Vector2(reach)), ToWorld(point + new Vector2(reach)));
            if (OpacityOf(particle, point, clear) > 0.1f)
                yield return Rect.Between(Vector2.Min(a, b), Vector2.Max(a, b));
        }
    }

    public Tween Play()
    {
        Stop();
        particles = [.. Enumerable.Range(0, style.Count).Select(Spawn)];
        var length = style.EmitTime + style.Life;
        return this.Animate().Value(0, length, length, now => SetLook(ref time, now), Ease.Linear).OnComplete(Stop);
    }

    public void Stop()
    {
        this.KillTweens();
        if (!IsPlaying)
            return;

        (particles, time) = ([], 0);
        Redraw();
        Stopped?.Invoke();
    }

    protected internal override void Paint(Painter painter)
    {
        var shape = SKRect.Create(-style.Size.X / 2, -style.Size.Y / 2, style.Size.X, style.Size.Y);
        var radius = Math.Min(style.Size.X, style.Size.Y) / 2;
        var clear = ClearRects();
        foreach (var particle in particles.Where(particle => time > particle.Birth && time < particle.Birth + style.Life))
        {
            var age = time - particle.Birth;
            var point = PositionOf(particle, age);
            var opacity = OpacityOf(particle, point, clear);
            if (opacity <= 0)
                continue;
            painter.Canvas.Save();
            painter.Canvas.Translate(point.X, point.Y);
            painter.Canvas.RotateDegrees(particle.Spin * (age + 1));
            painter.Canvas.DrawRoundRect(shape, radius, radius, painter.Fill(particle.Color.WithAlpha(particle.Color.A * opacity)));
            painter.Canvas.Restore();
        }
    }

    private float OpacityOf(Particle particle, Vector2 point, List<SKRect> clear)
    {
        var age = time - particle.Birth;
        var opacity = Math.Min((1 - age / style.Life) / FadeShare, 1);
        foreach (var rect in clear)
        {
            var gap = new Vector2(Math.Max(Math.Max(rect.Left - point.X, point.X - rect.Right), 0), Math.Max(Math.Max(rect.Top - point.Y, point.Y - rect.Bottom), 0));
            opacity = Math.Min(opacity, Math.Clamp(gap.Length() / ClearReach, 0, 1));
        }

        return opacity;
    }

    /// <summary>The texts to keep clear of, in the space that <see cref="Paint"/> draws in, grown by half a piece.</summary>
    private List<SKRect> ClearRects()
    {
        var reach = style.Size.Length() / 2;
        return [.. clearOf.SelectMany(node => node.FindAll<Label>())
            .Where(label => label is { IsActiveInHierarchy: true, Visible: true, Text.Length: > 0 })
            .Select(label => label.TextRect is var text ? SKRect.Inflate(Bounds(label.LocalToWorld(text.Min), label.LocalToWorld(text.Max)), reach, reach) : default)];
    }

    // The world is y up; painting starts at the top left corner, y down.
    private SKRect Bounds(Vector2 worldA, Vector2 worldB)
    {
        var (a, b) = (FromWorld(worldA), FromWorld(worldB));
        return new SKRect(Math.Min(a.X, b.X), Math.Min(a.Y, b.Y), Math.Max(a.X, b.X), Math.Max(a.Y, b.Y));
    }

    private Vector2 FromWorld(Vector2 world) => WorldToLocal(world) is var local ? new Vector2(local.X - Rect.Left, Rect.Top - local.Y) : default;

    private Vector2 ToWorld(Vector2 painted) => LocalToWorld(new Vector2(Rect.Left + painted.X, Rect.Top - painted.Y));

    private Vector2 PositionOf(Particle particle, float age) =>
        particle.Origin * Size + particle.Velocity * age + new Vector2(0, style.Gravity * age * age / 2);

    private Particle Spawn(int index)
    {
        var (sine, cosine) = MathF.SinCos(float.DegreesToRadians(Between(style.Angle)));
        return new Particle(
            Birth: Between((0, style.EmitTime)),
            Origin: new Vector2(random.NextSingle(), random.NextSingle()),
            Velocity: new Vector2(cosine, -sine) * Between(style.Speed),
            Spin: Between((-360, 360)),
            Color: style.Colors[index % style.Colors.Count]);
    }

    private float Between((float Min, float Max) range) => float.Lerp(range.Min, range.Max, random.NextSingle());

    private readonly record struct Particle(float Birth, Vector2 Origin, Vector2 Velocity, float Spin, Color Color);
}
