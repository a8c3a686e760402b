using System.Collections.Concurrent;
using System.Runtime.InteropServices;

namespace Velquor.Engine;

/// <summary>A sound: mono 16-bit samples at the mixer's rate.</summary>
public sealed class AudioClip(string name, short[] samples)
{
    private const int WaveHeaderLength = 44;

    private static readonly ConcurrentDictionary<string, AudioClip> Loaded = new();

    public string Name => name;

    /// <summary>Seconds, at pitch 1.</summary>
    public float Length => (float)samples.Length / AudioMixer.SampleRate;

    internal short[] Samples => samples;

    /// <summary>One of the sounds that the asset build synthesises.</summary>
    public static AudioClip Named(string name) => Loaded.GetOrAdd(name, static name =>
    {
        var wave = BuiltInFiles.ReadBytes($"sounds/{name}.wav") ?? throw new FileNotFoundException($"There is no sound '{name}'.");
        return new AudioClip(name, MemoryMarshal.Cast<byte, short>(wave.AsSpan(WaveHeaderLength)).ToArray());
    });
}
