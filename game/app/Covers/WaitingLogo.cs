namespace Velquor.Game.App;

/// <summary>The logo in the middle of a cover, its letters hopping for as long as it is shown.</summary>
public sealed class WaitingLogo : Overlay
{
    private const double Rest = 0.5;

    private readonly LogoView logo;

    public WaitingLogo()
    {
        logo = Add(new LogoView());
        this.At(Anchor.Center, y: 80);
    }

    protected override void OnEnable() => logo.Wave().Wait(Rest).Loop().Unscaled();

    protected override void OnDisable() => logo.CompleteTweens();
}
