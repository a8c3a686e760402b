using System.Buffers.Binary;
using System.Collections.Concurrent;
using System.Runtime.InteropServices;

namespace Velquor.Engine;

/// <summary>A sound: mono 16-bit samples at the mixer's rate.</summary>
public sealed class AudioClip(string name, short[] samples)
{
    private const int BitsPerSample = 16;

    private static readonly ConcurrentDictionary<string, AudioClip> Loaded = new();

    public string Name => name;

    /// <summary>Seconds, at pitch 1.</summary>
    public float Length => (float)samples.Length / AudioMixer.SampleRate;

    internal short[] Samples => samples;

    /// <summary>One of the sounds that the asset build synthesises; a silent one, logged once, where its file is missing or damaged.</summary>
    public static AudioClip Named(string name) => Loaded.GetOrAdd(name, static name =>
    {
        var file = $"sounds/{name}.wav";
        var wave = BuiltInFiles.ReadBytes(file);
        if (wave is not null && FromWave(name, wave) is { } clip)
            return clip;

        InstallationLog.Warn($"The sound {BuiltInFiles.PathOf(file)} is {(wave is null ? "missing" : "damaged")}: it stays silent.");
        return new AudioClip(name, []);
    });

    /// <summary>
    /// The samples of a RIFF wave file in the mixer's own format, PCM mono 16-bit at its rate, whatever other chunks it has.
    /// None for any other file: played as they stand, its bytes would be noise at full scale.
    /// </summary>
    public static AudioClip? FromWave(string name, ReadOnlySpan<byte> wave)
    {
        if (wave.Length < 12 || !wave[..4].SequenceEqual("RIFF"u8) || !wave[8..12].SequenceEqual("WAVE"u8))
            return null;

        var isFormatRight = false;
        for (var chunk = wave[12..]; chunk.Length >= 8;)
        {
            var length = BinaryPrimitives.ReadUInt32LittleEndian(chunk[4..8]);
            if (length > chunk.Length - 8)
                return null;

            var body = chunk.Slice(8, (int)length);
            if (chunk[..4].SequenceEqual("fmt "u8))
                isFormatRight = IsMixerFormat(body);
            else if (chunk[..4].SequenceEqual("data"u8))
                return isFormatRight && length % 2 == 0 ? new AudioClip(name, MemoryMarshal.Cast<byte, short>(body).ToArray()) : null;

            // Chunks are padded to an even length.
            chunk = chunk[(int)Math.Min(chunk.Length, 8 + length + (length & 1))..];
        }

        return null;
    }

    // Format 1 is PCM; the byte rate and the block size must agree with the rest.
    private static bool IsMixerFormat(ReadOnlySpan<byte> format) => format.Length >= 16
        && BinaryPrimitives.ReadUInt16LittleEndian(format) == 1
        && BinaryPrimitives.ReadUInt16LittleEndian(format[2..]) == 1
        && BinaryPrimitives.ReadUInt32LittleEndian(format[4..]) == AudioMixer.SampleRate
        && BinaryPrimitives.ReadUInt32LittleEndian(format[8..]) == AudioMixer.SampleRate * BitsPerSample / 8
        && BinaryPrimitives.ReadUInt16LittleEndian(format[12..]) == BitsPerSample / 8
        && BinaryPrimitives.ReadUInt16LittleEndian(format[14..]) == BitsPerSample;
}
