namespace Velquor.Game.Board;

/// <summary>The rows in which the keys stand.</summary>
public interface IKeyboardView
{
    void ClearView();

    /// <summary>The row with this index; the one after the last is made on demand.</summary>
    Row GetButtonsLine(int index);

    void SetupButtonSpacing(int spacing, int line);
}

/// <inheritdoc cref="IKeyboardView"/>
public sealed class KeyboardView : Column, IKeyboardView
{
    public Row GetButtonsLine(int index)
    {
        if (index == Children.Count)
            Add(new Row());

        Spacing = Children.Count <= 3 ? 25 : 10;
        return (Row)Children[index];
    }

    public void SetupButtonSpacing(int spacing, int line) => GetButtonsLine(line).Spacing = spacing;

    public void ClearView() => DestroyChildren();

    public void ChangeLanguage(LocaleCode language) => FindInParents<IKeyboardController>()?.RedrawKeyboard(language);
}
