namespace Velquor.Game.Services;

/// <summary>The frame rate at the top of the screen, once it has been switched on.</summary>
public sealed class FpsBarHelper : View
{
    public void EnableFpsBar() => Active = true;

    protected override void OnBuilt() => this.Sized(220, 48).At(Anchor.Top).OnLayer(Layers.Developer).Hidden();

    protected override Node Build() =>
        new Overlay(Kit.Text(Theme.Small, Theme.Card).Using(Create<FpsTracker>())).Filled(Theme.Scrim, Box.Round);
}
