namespace Velquor.Game.Ads;

/// <summary>Keeps the banner away from the tutorial, and from a game that has no profile yet.</summary>
public sealed class BannerFirewall(ReadOnlyReactiveProperty<IPlayerProfile?> profile)
{
    public bool IsBannerCanShow => !IsTutorialLevel();

    public bool IsTutorialLevel() => profile.CurrentValue is not { } loaded || loaded.PlayerProfileInfo.CurrentTask is { IsTutorial: true };
}
