/*
 * Feeds damaged, missing and oversized files to the loaders of sounds, pictures and fonts, and
 * checks what each gives back in their place. Sound and font cases start from a shipped file and
 * spoil one thing in it, through With for a wave header and Blanked for a font table, so that a
 * refusal can be traced to that one change. Tests that count log lines open a HeadlessHost first
 * and read its log. Files written to disk, in the installed sounds folder or a temporary one, are
 * deleted in a finally block.
 */
using System.Buffers.Binary;
using System.Text;

namespace Velquor.Engine.Tests;

/// <summary>The sounds, the pictures and the typeface as a damaged installation leaves them.</summary>
public sealed class InstalledFilesTests
{
    /// <summary>
    /// Shared by the tests and by the damaged cases, so it must not be written to; With and the
    /// slices work on copies.
    /// </summary>
    private static readonly byte[] Key = BuiltInFiles.ReadBytes("sounds/key.wav")!;

    /// <summary>
    /// The numbers are byte offsets in the canonical 44-byte wave header: 20 is the format, 22 the
    /// channel count, 24 the sample rate, 34 the bits per sample, and 8 the letters WAVE. The cut
    /// file keeps its header, so its data chunk promises more bytes than follow.
    /// </summary>
    public static TheoryData<string, byte[]> DamagedWaves => new()
    {
        { "rubbish", [.. Enumerable.Repeat((byte)0xFF, 4000)] },
        { "empty", [] },
        { "cut short", Key[..(Key.Length / 2)] },
        { "stereo", With(Key, 22, 2) },
        { "at another rate", With(Key, 24, 22050) },
        { "of 8 bits", With(Key, 34, 8) },
        { "not PCM", With(Key, 20, 3) },
        { "no WAVE", With(Key, 8, 0) },
    };

    [Fact]
    public void A_shipped_sound_is_read_from_its_data_chunk_alone()
    {
        // After the 44 bytes of header each mono sample takes two bytes, and the clip's seconds
        // times the mixer's rate must give that same count. Half a sample of tolerance absorbs the
        // rounding of the division.
        var clip = AudioClip.FromWave("key", Key)!;
        Assert.Equal((Key.Length - 44) / 2, clip.Length * AudioMixer.SampleRate, 0.5);
    }

    [Theory]
    [MemberData(nameof(DamagedWaves))]
    public void A_sound_file_that_is_no_wave_of_the_mixers_format_is_refused(string damage, byte[] wave) =>
        Assert.True(AudioClip.FromWave(damage, wave) is null, damage);

    [Fact]
    public void A_missing_sound_stays_silent_and_is_logged_once()
    {
        using var host = new HeadlessHost();
        var clip = AudioClip.Named("no-such-sound");
        Assert.Same(clip, AudioClip.Named("no-such-sound"));
        Assert.Equal(0, clip.Length);
        Assert.Single(host.Log.Lines, line => line.Message.Contains("no-such-sound", StringComparison.Ordinal));
    }

    [Fact]
    public void A_sound_of_ten_minutes_is_played_for_its_first_seconds_and_never_held_whole()
    {
        using var host = new HeadlessHost();
        // The wave has to lie among the installed sounds to be found by name. A new name for each
        // run keeps it from meeting a shipped sound or a clip already remembered.
        var name = $"long-{Guid.NewGuid():N}";
        var path = BuiltInFiles.PathOf($"sounds/{name}.wav");
        var seconds = 600;
        var wave = new byte[44 + (seconds * AudioMixer.SampleRate * 2)];
        // The shipped header brings the right format, and only its two sizes are then corrected:
        // the one at 4 leaves out the first 8 bytes, the one at 40 the whole header.
        Key.AsSpan(0, 44).CopyTo(wave);
        System.Buffers.Binary.BinaryPrimitives.WriteUInt32LittleEndian(wave.AsSpan(4), (uint)(wave.Length - 8));
        System.Buffers.Binary.BinaryPrimitives.WriteUInt32LittleEndian(wave.AsSpan(40), (uint)(wave.Length - 44));
        File.WriteAllBytes(path, wave);
        // Lets the collector take the ten minutes of samples before the clip is loaded.
        wave = null;
        try
        {
            // The counter covers this thread only and never goes down, so it includes buffers that
            // were already dropped during loading.
            var before = GC.GetAllocatedBytesForCurrentThread();
            var clip = AudioClip.Named(name);
            var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

            Assert.Equal(AudioClip.LongestSeconds, clip.Length, 0.01);
            // The limit is four times the 16-bit size of the longest clip, which leaves room for
            // conversion and buffers but not for the whole file when LongestSeconds is far below
            // 600.
            Assert.True(allocated < 4 * AudioClip.LongestSeconds * AudioMixer.SampleRate * 2, $"{allocated} bytes");
            Assert.Single(host.Log.Lines, line => line.Message.Contains(name, StringComparison.Ordinal));
        }
        finally
        {
            File.Delete(path);
        }
    }

    [Theory]
    [InlineData("items/no-such-picture")]
    [InlineData("icons/no-such-sign")]
    public void A_missing_picture_draws_a_plain_shape_in_its_place_and_is_logged_once(string name)
    {
        using var host = new HeadlessHost();
        var picture = Picture.Named(name);
        Assert.Same(picture, Picture.Named(name));
        Assert.True(InkIn(picture.Recording) > 0.08, $"{InkIn(picture.Recording)}");
        Assert.Single(host.Log.Lines, line => line.Message.Contains(name, StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("icons/cart")] // the shop's button
    [InlineData("icons/chart")] // the statistics'
    [InlineData("icons/user")] // the profile's
    [InlineData("icons/gear")]
    public void The_signs_of_the_menus_buttons_have_a_plain_drawing_of_their_own_to_stand_in_for_them(string name)
    {
        using var drawing = FallbackPictures.For(name);
        // The drawing for an unknown sign serves as the measure: a name without a drawing of its
        // own would cover exactly as many pixels as this one.
        using var dot = FallbackPictures.For("icons/no-such-sign");
        Assert.True(InkIn(drawing) > 0.08, $"{InkIn(drawing)}");
        Assert.NotEqual(InkIn(dot), InkIn(drawing));
    }

    /// <summary>The share of a picture's square that it covers.</summary>
    private static double InkIn(SkiaSharp.SKPicture picture)
    {
        using var bitmap = new SkiaSharp.SKBitmap(64, 64);
        using (var canvas = new SkiaSharp.SKCanvas(bitmap))
        {
            canvas.Clear(SkiaSharp.SKColors.Transparent);
            // Stretches the picture's bounds to 64 by 64, so that drawings of different sizes give
            // comparable shares. Nothing is moved, so the bounds are taken to begin at zero.
            canvas.Scale(64 / picture.CullRect.Width, 64 / picture.CullRect.Height);
            canvas.DrawPicture(picture);
        }

        // Only pixels more than half opaque count, which leaves out faint edges and light shadows.
        return bitmap.Pixels.Count(pixel => pixel.Alpha > 128) / (64.0 * 64);
    }

    [Theory]
    [InlineData(30000, 30000)]
    [InlineData(float.PositiveInfinity, 10)]
    [InlineData(1e-30f, 1e-30f)]
    [InlineData(float.NaN, 10)]
    [InlineData(0, 10)]
    public void A_recording_of_a_size_that_no_drawing_has_is_refused(float width, float height)
    {
        using var recorder = new SkiaSharp.SKPictureRecorder();
        using var paint = new SkiaSharp.SKPaint();
        recorder.BeginRecording(new SkiaSharp.SKRect(0, 0, 10, 10)).DrawRect(new SkiaSharp.SKRect(0, 0, 10, 10), paint);
        using var drawn = recorder.EndRecording();
        // An ordinary 10 by 10 recording is accepted first. The second one draws the same
        // rectangle and differs only in its bounds, so its refusal comes from the size.
        Assert.NotNull(Picture.FromRecording(drawn.Serialize().ToArray()));

        recorder.BeginRecording(new SkiaSharp.SKRect(0, 0, width, height)).DrawRect(new SkiaSharp.SKRect(0, 0, 10, 10), paint);
        using var absurd = recorder.EndRecording();
        Assert.Null(Picture.FromRecording(absurd.Serialize().ToArray()));
    }

    /// <summary>
    /// Holds the limits from the other side: narrowing the sizes that FromRecording accepts fails
    /// here as soon as a shipped picture falls outside them.
    /// </summary>
    [Fact]
    public void Every_shipped_picture_has_a_size_that_a_drawing_can_have() =>
        Assert.All(
            Directory.EnumerateFiles(BuiltInFiles.PathOf("pictures"), "*.skp", SearchOption.AllDirectories),
            file => Assert.NotNull(Picture.FromRecording(File.ReadAllBytes(file))));

    /// <summary>
    /// SemiBold has a neighbour on both sides and falls to the heavier one, Bold, while Medium and
    /// Bold both fall to SemiBold.
    /// </summary>
    [Theory]
    [InlineData(FontWeight.SemiBold, "missing", FontWeight.Bold)]
    [InlineData(FontWeight.Medium, "empty", FontWeight.SemiBold)]
    [InlineData(FontWeight.Bold, "rubbish", FontWeight.SemiBold)]
    [InlineData(FontWeight.Medium, "cut", FontWeight.SemiBold)]
    [InlineData(FontWeight.SemiBold, "cut", FontWeight.Bold)]
    [InlineData(FontWeight.Bold, "cut", FontWeight.SemiBold)]
    [InlineData(FontWeight.Bold, "blank outlines", FontWeight.SemiBold)]
    public void A_missing_or_damaged_weight_is_drawn_in_the_nearest_shipped_one(FontWeight wanted, string damage, FontWeight drawn)
    {
        var folder = Directory.CreateTempSubdirectory().FullName;
        try
        {
            // The other weights stay whole, so the one that is drawn shows the order of preference
            // and not merely what was left.
            foreach (var weight in Enum.GetValues<FontWeight>())
                File.Copy(FontFiles.PathOf(BuiltInFiles.PathOf("fonts"), weight), FontFiles.PathOf(folder, weight));
            var file = FontFiles.PathOf(folder, wanted);
            var bytes = File.ReadAllBytes(file);
            if (damage == "missing")
                File.Delete(file);
            else
                File.WriteAllBytes(file, damage switch
                {
                    "empty" => [],
                    "cut" => bytes[..50_000],
                    "blank outlines" => Blanked(bytes, "glyf"),
                    _ => [.. Enumerable.Repeat((byte)0x5A, 5000)],
                });

            using var host = new HeadlessHost();
            Assert.Equal(drawn, FontFiles.Open(wanted, folder).Weight);
            Assert.Single(host.Log.Lines, line => line.Message.Contains($"Inter-{wanted}", StringComparison.Ordinal));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void Without_any_weight_the_start_can_tell_that_there_is_no_typeface()
    {
        var folder = Directory.CreateTempSubdirectory().FullName;
        try
        {
            Assert.True(FontFiles.AnyOpens(BuiltInFiles.PathOf("fonts")));
            File.WriteAllBytes(FontFiles.PathOf(folder, FontWeight.Bold), [.. Enumerable.Repeat((byte)0x5A, 5000)]);
            Assert.False(FontFiles.AnyOpens(folder));
            using var host = new HeadlessHost();
            // With nothing to fall back on, Open still returns an object instead of throwing, and
            // its null Weight is the sign that no shipped face was opened.
            Assert.Null(FontFiles.Open(FontWeight.Bold, folder).Weight);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    // The table's bytes zeroed where the file's directory says that it lies.
    private static byte[] Blanked(byte[] font, string tag)
    {
        var copy = font.ToArray();
        // A font file opens with 12 bytes, the table count at offset 4 among them, followed by
        // records of 16 bytes: tag, checksum, offset, length. With 10 tables the records start at
        // 12, 28 and so on up to 156, and the loop ends at 172.
        for (var record = 12; record < 12 + 16 * BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(4)); record += 16)
        {
            if (Encoding.ASCII.GetString(font, record, 4) == tag)
                copy.AsSpan((int)BinaryPrimitives.ReadUInt32BigEndian(font.AsSpan(record + 8)), (int)BinaryPrimitives.ReadUInt32BigEndian(font.AsSpan(record + 12))).Clear();
        }

        return copy;
    }

    /// <summary>
    /// Returns a copy with one little-endian header field replaced and the rest untouched, even
    /// fields that depend on it.
    /// </summary>
    private static byte[] With(byte[] wave, int offset, int value)
    {
        var copy = wave.ToArray();
        // These three fields are two bytes wide, and writing four would spoil the neighbouring
        // field as well. The others take four: 22050 at offset 24 becomes 22 56 00 00 in
        // hexadecimal, and 0 at offset 8 wipes all the letters of WAVE.
        if (offset is 22 or 34 or 20)
            BinaryPrimitives.WriteUInt16LittleEndian(copy.AsSpan(offset), (ushort)value);
        else
            BinaryPrimitives.WriteUInt32LittleEndian(copy.AsSpan(offset), (uint)value);
        return copy;
    }
}
