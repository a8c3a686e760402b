namespace Velquor.Game.Screens;

/// <summary>An overlay of the menu or the level, listed as in front while active. It starts hidden, over the whole canvas.</summary>
public abstract class UIForegroundElementView : View
{
    protected UIForegroundElementView() => this.Stretch().OnLayer(Layers.Popups).Hidden();

    private IForegroundUIViewHandler Foreground => field ??= Context.Resolve<IForegroundUIViewHandler>();

    public virtual void ShowView() => Active = true;

    public virtual void HideView() => Active = false;

    protected override void OnEnable() => Foreground.AddOpenedView(this);

    protected override void OnDisable() => Foreground.RemoveOpenedView(this);
}
