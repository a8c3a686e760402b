namespace Velquor.Engine;

/// <summary>Plays one clip at a time. Whether it is playing follows the clock, so it is the same without an audio device.</summary>
public sealed class AudioSource(AudioMixer mixer)
{
    private double endTime;

    public AudioClip? Clip { get; set; }

    public float Volume { get; set; } = 1;

    public float Pitch { get; set; } = 1;

    public bool Loop { get; set; }

    public bool IsPlaying => mixer.Time < endTime;

    public void Play()
    {
        Stop();
        if (Clip is null || Pitch <= 0)
            return;

        endTime = Loop ? double.PositiveInfinity : mixer.Time + Clip.Length / Pitch;
        mixer.Start(this, Clip);
    }

    public void Stop()
    {
        endTime = 0;
        mixer.Stop(this);
    }
}
