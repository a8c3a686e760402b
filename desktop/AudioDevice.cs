/*
 * Opens an SDL playback stream at the mixer's first Started event, after which SDL draws samples
 * from the mixer through the Pull callback. Each Started event resumes the stream and renews
 * lastSoundTime, and RestIfSilent pauses the device once that time is old enough and the mixer is
 * silent. The mixer passes through native code as a GCHandle, which has to outlive the stream.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Velquor.Desktop;

/// <summary>
/// Feeds the mixer to the default output. It is opened by the first sound; without one the
/// game is silent and otherwise the same.
/// </summary>
internal sealed unsafe class AudioDevice : IDisposable
{
    private const int BlockLength = 1024;
    private const ulong RestAfterMilliseconds = 3000;

    private readonly AudioMixer mixer;
    private readonly ILogger logger;
    private GCHandle mixerHandle;
    private SDL_AudioStream* stream;
    /// <summary>
    /// Null before the first sound and while the device rests; Resume sets it only once the stream
    /// is known to exist.
    /// </summary>
    private ulong? lastSoundTime;

    public AudioDevice(AudioMixer mixer, ILogger logger)
    {
        (this.mixer, this.logger) = (mixer, logger);
        mixer.Started += Resume;
    }

    public void RestIfSilent()
    {
        // With lastSoundTime null the comparison is false, so its negation returns here and a null
        // stream is never paused.
        if (!(SDL_GetTicks() - lastSoundTime > RestAfterMilliseconds) || !mixer.IsSilent)
            return;

        SDL_PauseAudioStreamDevice(stream);
        lastSoundTime = null;
    }

    public void Dispose()
    {
        mixer.Started -= Resume;
        // The stream goes before the handle, because Pull may still look the mixer up until the
        // stream is destroyed.
        if (stream is not null)
            SDL_DestroyAudioStream(stream);
        if (mixerHandle.IsAllocated)
            mixerHandle.Free();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Pull(nint mixerHandle, SDL_AudioStream* stream, int bytesWanted, int bytesAtMost)
    {
        var mixer = (AudioMixer)GCHandle.FromIntPtr(mixerHandle).Target!;
        var block = stackalloc float[BlockLength];
        // Bytes become four-byte samples: 5000 wanted make 1250, mixed as blocks of 1024 and 226.
        for (var left = bytesWanted / sizeof(float); left > 0; left -= BlockLength)
        {
            var length = Math.Min(left, BlockLength);
            mixer.Mix(new Span<float>(block, length));
            SDL_PutAudioStreamData(stream, (nint)block, length * sizeof(float));
        }
    }

    private void Resume(AudioClip clip)
    {
        // Open allocates the handle even when no device opens, so a failure is logged once and not
        // retried at each sound.
        if (!mixerHandle.IsAllocated)
            Open();
        if (stream is null)
            return;

        SDL_ResumeAudioStreamDevice(stream);
        lastSoundTime = SDL_GetTicks();
    }

    private void Open()
    {
        mixerHandle = GCHandle.Alloc(mixer);
        var format = new SDL_AudioSpec { format = SDL_AudioFormat.SDL_AUDIO_F32LE, channels = 1, freq = AudioMixer.SampleRate };
        if (SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
            stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Pull, GCHandle.ToIntPtr(mixerHandle));
        if (stream is null)
            logger.LogInformation("No audio device: {Reason}", SDL_GetError());
    }
}
