namespace Velquor.Game.Screens;

/// <summary>A page of the settings. It lies on the back-key stack while it is open, and its own back button pops that stack.</summary>
public abstract class SettingsPage : StatePartView, IStackableUIScreen
{
    protected SettingsPage(LevelMessenger level, ISettingsBackButtonHandler backStack)
    {
        (Level, BackStack, Subscriptions) = (level, backStack, new PartLifetime(level));
        this.Stretch().Hidden();
    }

    protected LevelMessenger Level { get; }
    protected ISettingsBackButtonHandler BackStack { get; }
    protected PartLifetime Subscriptions { get; }

    public override void DisposeStatePart()
    {
        Subscriptions.End();
        Active = false;
    }

    public virtual void ExternalHide() => Active = false;

    protected void Open()
    {
        if (Active)
            return;

        BackStack.AddOpenedSettingsScreen(this);
        (Alpha, Active) = (0, true);
        this.AnimateAnew().FadeTo(1).Unscaled();
    }

    protected Column Page(string titleKey, params IEnumerable<Node?> content) =>
        Kit.Page(
            Kit.TopBar(titleKey, Kit.IconButton(Icon.Back).Does(BackStack.HideLastScreen)),
            Kit.Scroll(Kit.Column(content).Gap(Theme.WideGap)).Grow());
}
