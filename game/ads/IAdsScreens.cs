namespace Velquor.Game.Ads;

/// <summary>What the game itself shows around an advert.</summary>
public interface IAdsScreens
{
    /// <summary>Blocks input until <see cref="HideFade"/>.</summary>
    Task FadeToBlack();

    Task HideFade();

    void ShowConnectionLost(ConnectionErrorPlacement placement);
}
