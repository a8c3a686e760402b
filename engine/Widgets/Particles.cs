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

    // Decoration must not draw from the game's randomness, or a replay would depend on it.
    private readonly Random random = new(style.Count);
    private Particle[] particles = [];
    private float time;

    public event Action? Stopped;

    public bool IsPlaying => particles.Length > 0;

    protected internal override bool HasPaint => IsPlaying;

    protected internal override SKRect PaintBounds => particles
        .Select(particle => PositionOf(particle, Math.Clamp(time - particle.Birth, 0, style.Life)))
        .Select(point => SKRect.Inflate(new SKRect(point.X, point.Y, point.X, point.Y), style.Size.Length(), style.Size.Length()))
        .Aggregate(SKRect.Union);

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
        foreach (var particle in particles.Where(particle => time > particle.Birth && time < particle.Birth + style.Life))
        {
            var age = time - particle.Birth;
            var point = PositionOf(particle, age);
            var opacity = Math.Min((1 - age / style.Life) / FadeShare, 1);
            painter.Canvas.Save();
            painter.Canvas.Translate(point.X, point.Y);
            painter.Canvas.RotateDegrees(particle.Spin * (age + 1));
            painter.Canvas.DrawRoundRect(shape, radius, radius, painter.Fill(particle.Color.WithAlpha(particle.Color.A * opacity)));
            painter.Canvas.Restore();
        }
    }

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
