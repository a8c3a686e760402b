/*
 * Mixes sources into one stream of float samples by keeping a Voice, a clip's samples with a play
 * position, for each start. Start and Stop change the list while Mix reads and advances it from
 * the device's thread, so each takes the gate. Mix adds the voices up, drops the ended ones and
 * clamps the sum.
 */
namespace Velquor.Engine;

/// <summary>Sums the playing sources. An audio device, if there is one, pulls samples from its own thread.</summary>
public sealed class AudioMixer(IClock clock)
{
    public const int SampleRate = 44100;

    private readonly List<Voice> voices = [];
    private readonly Lock gate = new();

    public event Action<AudioClip>? Started;

    public float Volume { get; set; } = 1;

    public bool IsSilent
    {
        get
        {
            lock (gate)
                return voices.Count == 0;
        }
    }

    internal double Time => clock.UnscaledTime;

    public void Mix(Span<float> output)
    {
        output.Clear();
        lock (gate)
        {
            foreach (var voice in voices)
                voice.AddTo(output, Volume);
            voices.RemoveAll(voice => voice.HasEnded);
        }

        foreach (ref var sample in output)
            sample = Math.Clamp(sample, -1, 1);
    }

    internal void Start(AudioSource source, AudioClip clip)
    {
        lock (gate)
        {
            // Without a device nothing pulls, so nothing else would clear the finished voices away.
            voices.RemoveAll(voice => !voice.Source.IsPlaying);
            voices.Add(new Voice(source, clip.Samples));
        }

        // Raised after the gate is released, so a slow handler does not hold up Mix.
        Started?.Invoke(clip);
    }

    internal void Stop(AudioSource source)
    {
        lock (gate)
            voices.RemoveAll(voice => voice.Source == source);
    }

    private sealed class Voice(AudioSource source, short[] samples)
    {
        private double position;

        public AudioSource Source => source;

        /// <summary>
        /// True at once for an empty clip, so AddTo never indexes it or divides by its zero length.
        /// </summary>
        public bool HasEnded => position >= samples.Length;

        public void AddTo(Span<float> output, float masterVolume)
        {
            var gain = source.Volume * masterVolume / short.MaxValue;
            for (var i = 0; i < output.Length && !HasEnded; i++)
            {
                var index = (int)position;
                var next = samples[Math.Min(index + 1, samples.Length - 1)];
                // Position 1.5 between samples 100 and 300 gives 200, before gain; the last sample
                // is blended with itself.
                output[i] += gain * float.Lerp(samples[index], next, (float)(position - index));
                // Pitch 2 skips every other sample; zero or less holds the position.
                position += Math.Max(source.Pitch, 0);
                if (source.Loop)
                    position %= samples.Length;
            }
        }
    }
}
