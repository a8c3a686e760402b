namespace Velquor.Game.Tutorial;

/// <summary>The game time spent on a tutorial step.</summary>
public sealed class SimpleStopWatch(IClock clock)
{
    private double start = clock.Time;

    public float ElapsedTime
    {
        get => (float)(clock.Time - start);
        set => start = clock.Time - value;
    }

    public int ElapsedSeconds => (int)MathF.Round(ElapsedTime);

    public void Reset() => ElapsedTime = 0;
}
