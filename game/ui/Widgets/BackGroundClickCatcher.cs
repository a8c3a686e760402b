namespace Velquor.Game.Ui;

/// <summary>Reports a click on the level's background.</summary>
public sealed class BackGroundClickCatcher(LevelMessenger level) : Component, IClickHandler
{
    public void OnClick(PointerEvent pointer) => level.RaiseEvent(new BackGroundClickEvent());

    bool IClickHandler.InvitesClick => false;
}
