namespace Velquor.Game.Screens;

/// <summary>Asks whether the game is to be closed. The back key in the menu opens and closes it.</summary>
public sealed class QuitGamePopUp(Application application) : View
{
    public bool IsActive => Active;

    public void ExternalShow() => Active = true;

    public void ExternalHide() => Close();

    public void Close() => Active = false;

    public void Quit() => application.Quit();

    protected override Node Build() => Kit.Popup("Quit.Title",
            Kit.Emblem("items/coffee", Theme.Gold),
            Kit.Note("Quit.Text"),
            Kit.PrimaryButton("Quit.Stay").Does(Close),
            Kit.Button("Quit.Leave").Does(Quit))
        .Closable(Close).BackKeyGoesToGame();

    protected override void OnBuilt() => this.OnLayer(Layers.Popups + 2).Hidden();
}
