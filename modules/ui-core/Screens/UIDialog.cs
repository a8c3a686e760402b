namespace Velquor.Modules.Ui;

/// <summary>A screen that ends in yes or no. Hidden without an answer, it counts as confirmed.</summary>
public abstract class UIDialog : UIScreen
{
    public enum DialogResult
    {
        Confirmed,
        Canceled,
    }

    protected DialogResult Result { get; private set; }

    public void Confirm() => Close(DialogResult.Confirmed);

    public void Cancel() => Close(DialogResult.Canceled);

    protected abstract void OnConfirm();

    protected abstract void OnCancel();

    protected override void OnHide()
    {
        if (Result == DialogResult.Confirmed)
            OnConfirm();
        else
            OnCancel();
    }

    private void Close(DialogResult result)
    {
        Result = result;
        Hide();
    }
}
