/*
 * Plays clips on pooled nodes and gives each caller a handle to stop its own playback. Play stamps
 * the SoundStopper with the current requestId, and OnDespawned raises that number, so an older
 * handle no longer matches. A playback ends through Update, once the source has finished, or
 * through Stop and Silence; both ways raise ReturnToPoolSignal.
 */
namespace Velquor.Game.Services;

/// <summary>Something that a sound may follow.</summary>
public interface IPositioned
{
    Vector2 Position { get; }
}

/// <summary>Stops one playback. Once that has ended it does nothing, whatever its player is playing by then.</summary>
public readonly record struct SoundStopper(uint RequestId, SoundPlayer? Player) : IDisposable
{
    public void Stop(float fadeTime) => Player?.Stop(RequestId, fadeTime);

    public void Dispose() => Stop(0);
}

/// <summary>A pooled voice. It plays one clip, and goes back to its pool when that is over.</summary>
public sealed class SoundPlayer(AudioMixer mixer) : Node, IPoolReady, IUpdatable
{
    private const float ShortestFade = 0.01f;

    private readonly AudioSource source = new(mixer);
    private IPositioned? followTarget;
    private Tween? fade;
    private uint requestId = 1;

    public event Action<IPoolReady>? ReturnToPoolSignal;

    public SoundStopper Play(AudioClip clip, bool loop, float pitch)
    {
        (source.Clip, source.Loop, source.Pitch) = (clip, loop, pitch);
        source.Play();
        return new SoundStopper(requestId, this);
    }

    public void Stop(uint request, float fadeTime)
    {
        if (request != requestId)
            return;

        fade?.Kill();
        // A fade below 0.01, such as the 0 from SoundStopper.Dispose, silences at once; a longer
        // one returns the player only when the tween completes.
        if (fadeTime < ShortestFade)
            Silence();
        else
            fade = this.Animate().Value(source.Volume, 0, fadeTime, volume => source.Volume = volume).OnComplete(Silence);
    }

    public void Silence()
    {
        source.Stop();
        ReturnToPool();
    }

    public void SetFollowTarget(IPositioned target) => followTarget = target;

    public void Place(Vector2 position) => WorldPosition = position;

    public void SetParent(Node? parent) => parent?.Add(this);

    public void ReturnToPool() => ReturnToPoolSignal?.Invoke(this);

    public void OnSpawned()
    {
        // A completed fade leaves the volume at 0, so it is set back before the next clip.
        source.Volume = 1;
        Active = true;
    }

    public void OnDespawned()
    {
        // A fade still running would go on lowering the volume of the next playback.
        fade?.Kill();
        Active = false;
        (followTarget, source.Clip) = (null, null);
        requestId++;
    }

    public void Update()
    {
        // A looping clip does not finish by itself, so it needs Stop or Silence to come back.
        if (!source.IsPlaying)
            ReturnToPool();
        else if (followTarget is not null)
            Place(followTarget.Position);
    }

    protected override void OnDestroy() => source.Stop();
}
