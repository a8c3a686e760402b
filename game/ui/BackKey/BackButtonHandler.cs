namespace Velquor.Game.Ui;

/// <summary>Turns each press of the back key into a project event.</summary>
public sealed class BackButtonHandler(InputRouter input, ProjectMessenger messenger) : ITickable
{
    public void Tick()
    {
        if (input.WasBackPressed)
            messenger.RaiseEvent(new UserBackButtonEvent());
    }
}
