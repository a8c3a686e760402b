namespace Velquor.Assets;

/// <summary>One overtone of a voice: its multiple of the pitch, its loudness, and how much faster than the note it dies away.</summary>
public readonly record struct Overtone(double Ratio, double Level, double Damping);

/// <summary>A struck note that glides from one frequency to another. Times are in seconds.</summary>
public sealed record Note(Overtone[] Voice, double FromHertz, double ToHertz, double Start, double Length, double Volume);

/// <summary>Adds decaying sine waves together. Every note rises from silence and ends in it, so nothing clicks.</summary>
public static class Synthesiser
{
    private const int SampleRate = 44100;
    private const double Attack = 0.005;
    private const double DecayPerNote = 4;

    public static IReadOnlyDictionary<string, Overtone[]> Voices { get; } = new Dictionary<string, Overtone[]>
    {
        ["soft"] = [new(1, 0.92, 0.7), new(2, 0.08, 1.5)],
        ["wood"] = [new(1, 0.82, 1), new(4, 0.15, 4), new(9.9, 0.03, 10)],
        ["bell"] = [new(1, 0.7, 0.9), new(2, 0.2, 1.5), new(3.01, 0.07, 2.5), new(5.4, 0.03, 5)],
    };

    public static double[] Render(IReadOnlyList<Note> notes)
    {
        var samples = new double[notes.Max(note => SampleCount(note.Start) + SampleCount(note.Length))];
        foreach (var note in notes)
            Strike(note, samples.AsSpan(SampleCount(note.Start), SampleCount(note.Length)));
        return samples;
    }

    /// <summary>A mono 16-bit wave file with the plain 44-byte header.</summary>
    public static byte[] ToWave(double[] samples)
    {
        var dataLength = samples.Length * sizeof(short);
        using var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream);
        writer.Write("RIFF"u8);
        writer.Write(36 + dataLength);
        writer.Write("WAVE"u8);
        WriteFormat(writer);
        writer.Write("data"u8);
        writer.Write(dataLength);

        // The hyperbolic tangent leaves quiet sounds as they are and rounds off a chord that would clip.
        foreach (var sample in samples)
            writer.Write((short)(Math.Tanh(sample) * short.MaxValue));
        return stream.ToArray();
    }

    private static void WriteFormat(BinaryWriter writer)
    {
        const short uncompressed = 1, channels = 1, bytesPerSample = sizeof(short), bitsPerSample = 16;
        writer.Write("fmt "u8);
        writer.Write(16);
        writer.Write(uncompressed);
        writer.Write(channels);
        writer.Write(SampleRate);
        writer.Write(SampleRate * bytesPerSample);
        writer.Write(bytesPerSample);
        writer.Write(bitsPerSample);
    }

    private static void Strike(Note note, Span<double> output)
    {
        var phase = 0.0;
        for (var i = 0; i < output.Length; i++)
        {
            var progress = (double)i / output.Length;
            phase += Math.Tau * note.FromHertz * Math.Pow(note.ToHertz / note.FromHertz, progress) / SampleRate;
            var gain = note.Volume * Math.Min(1, i / (Attack * SampleRate)) * (1 - progress * progress);
            foreach (var (ratio, level, damping) in note.Voice)
                output[i] += gain * level * Math.Exp(-DecayPerNote * damping * progress) * Math.Sin(phase * ratio);
        }
    }

    private static int SampleCount(double seconds) => (int)(seconds * SampleRate);
}
