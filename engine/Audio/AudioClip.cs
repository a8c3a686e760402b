using System.Buffers.Binary;
using System.Collections.Concurrent;
using System.Runtime.InteropServices;

namespace Velquor.Engine;

/// <summary>A sound: mono 16-bit samples at the mixer's rate.</summary>
public sealed class AudioClip(string name, short[] samples)
{
    private const int BitsPerSample = 16;

    /// <summary>The game's sounds last a second or two; of a longer file only this much is read, so that it cannot take the memory.</summary>
    public const int LongestSeconds = 10;

    // Room for the chunks before the samples.
    private const int MostHeaderBytes = 4096;
    private const int MostBytes = MostHeaderBytes + (LongestSeconds * AudioMixer.SampleRate * BitsPerSample / 8);

    private static readonly ConcurrentDictionary<string, AudioClip> Loaded = new();

    public string Name => name;

    /// <summary>Seconds, at pitch 1.</summary>
    public float Length => (float)samples.Length / AudioMixer.SampleRate;

    internal short[] Samples => samples;

    /// <summary>One of the sounds that the asset build synthesises; a silent one, logged once, where its file is missing or damaged.</summary>
    public static AudioClip Named(string name) => Loaded.GetOrAdd(name, static name =>
    {
        var file = $"sounds/{name}.wav";
        var read = BuiltInFiles.ReadStart(file, MostBytes);
        var wave = read?.Bytes;
        if (wave is not null && FromWave(name, wave, read!.Value.IsCut) is { } clip)
        {
            if (read.Value.IsCut)
                InstallationLog.Warn($"The sound {BuiltInFiles.PathOf(file)} is longer than any of the game's: its first {LongestSeconds} s are played.");
            return clip;
        }

        InstallationLog.Warn($"The sound {BuiltInFiles.PathOf(file)} is {(wave is null ? "missing" : "damaged")}: it stays silent.");
        return new AudioClip(name, []);
    });

    /// <summary>
    /// The samples of a RIFF wave file in the mixer's own format, PCM mono 16-bit at its rate, whatever other chunks it has.
    /// None for any other file: played as they stand, its bytes would be noise at full scale.
    /// </summary>
    /// <param name="isCut">Only the start of the file was read: its samples end where the bytes do.</param>
    public static AudioClip? FromWave(string name, ReadOnlySpan<byte> wave, bool isCut = false)
    {
        if (wave.Length < 12 || !wave[..4].SequenceEqual("RIFF"u8) || !wave[8..12].SequenceEqual("WAVE"u8))
            return null;

        var isFormatRight = false;
        for (var chunk = wave[12..]; chunk.Length >= 8;)
        {
            var length = BinaryPrimitives.ReadUInt32LittleEndian(chunk[4..8]);
            if (isCut && length > chunk.Length - 8 && chunk[..4].SequenceEqual("data"u8))
                length = (uint)Math.Min((chunk.Length - 8) & ~1, LongestSeconds * AudioMixer.SampleRate * BitsPerSample / 8);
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
