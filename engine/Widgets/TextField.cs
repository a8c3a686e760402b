namespace Velquor.Engine;

/// <summary>One line of typed text. A click gives it the keyboard, and the first key typed then replaces what it held.</summary>
public sealed class TextField : Button, IKeyHandler, IUpdatable
{
    private readonly Label label;
    private bool isUntouched;

    public TextField()
    {
        label = Add(Kit.Body().OneLine());
        this.Filled(Theme.Paper, Theme.KeyRadius).Bordered(Theme.Line, 4);
        Clicked += () => (Scene!.Input.Focus, isUntouched) = (this, true);
    }

    /// <summary>Raised for what the player types, not for what is set.</summary>
    public event Action<string>? Edited;

    public string Text { get => label.Text; set => label.Text = value; }

    public void OnKey(KeyStroke key)
    {
        if (key.Command == KeyCommand.None)
            Edit((isUntouched ? "" : Text) + key.Character);
        else if (key.Command == KeyCommand.Erase && Text.Length > 0)
            Edit(Text[..^1]);
        else if (key.Command == KeyCommand.Enter)
            Scene!.Input.Focus = null;
    }

    public void Update() => Border = Border with { Color = Scene?.Input.Focus == this ? Theme.Action : Theme.Line };

    private void Edit(string text)
    {
        (Text, isUntouched) = (text, false);
        Edited?.Invoke(text);
    }
}
