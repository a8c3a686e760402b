namespace Velquor.Game.Ui;

/// <summary>Signals each time that the particles on its node have played out.</summary>
public sealed class OnParticleSystemStoppedHandler : Component
{
    private readonly Subject<Unit> stops = new();

    public Observable<Unit> OnParticleSystemStoppedCallback => stops;

    protected override void Awake()
    {
        if (Node is Particles particles)
            particles.Stopped += () => stops.OnNext(Unit.Default);
    }
}

/// <summary>The end of a particle effect as a stream.</summary>
public static class ParticleStreams
{
    public static Observable<Unit> OnParticleSystemStoppedAsObservable(this Node node) =>
        (node.Get<OnParticleSystemStoppedHandler>() ?? node.Attach(new OnParticleSystemStoppedHandler())).OnParticleSystemStoppedCallback;
}
