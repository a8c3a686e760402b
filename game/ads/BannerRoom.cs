namespace Velquor.Game.Ads;

/// <summary>The last row of a screen's foot. Where the banner may stand outside a level, it lifts the buttons clear of it.</summary>
public sealed class BannerRoom(AdsConfigProvider config) : View
{
    private const float Lift = 100;

    protected override Node Build() => new Node().Sized(0, Lift);

    protected override void OnBuilt() => Active = config.GetConfigInstance() is { BannerAvailability: true, BannerOnlyGameScreen: false };
}
