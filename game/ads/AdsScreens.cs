namespace Velquor.Game.Ads;

/// <summary>Shows the fade and the connection-lost popup that go with adverts.</summary>
public sealed class AdsScreens(IInstanceContainer<FadeScreen> fade, Lazy<IUiService> ui) : IAdsScreens
{
    public Task FadeToBlack() => fade.Instance?.ShowFadeWithColor(Color.Black) ?? Task.CompletedTask;

    public Task HideFade() => fade.Instance?.HideFade() ?? Task.CompletedTask;

    public void ShowConnectionLost(ConnectionErrorPlacement placement) =>
        ui.Value.ShowScreen<LossOfConnectionPopUp, ConnectionErrorPlacement>(placement);
}
