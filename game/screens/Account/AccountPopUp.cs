namespace Velquor.Game.Screens;

/// <summary>What the sign-in and the log-out popups share: one question, one button, and a closing animation.</summary>
public abstract class AccountPopUp(string titleKey, string noteKey) : UIScreen
{
    protected override Node Build() => Kit.Popup(titleKey,
        SettingsRows.Emblem(Icon.User, Theme.Daily),
        Kit.Note(noteKey),
        Kit.PrimaryButton(titleKey, Theme.Daily).Does(Confirm)).Closable(Close);

    protected override void OnBuilt() => Find<PopupFrame>()!.CloseButton.AnswersBackKey();

    protected abstract void Confirm();

    protected abstract void ReportClosing();

    private void Close()
    {
        ReportClosing();
        Interactable = false;
        this.Animate().FadeTo(0).OnComplete(Attach(new EndAnimationUIServiceStateHandler()).OnStateExit);
    }
}
