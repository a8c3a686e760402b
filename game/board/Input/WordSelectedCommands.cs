namespace Velquor.Game.Board;

/// <summary>A place for the keyboard to answer the selection of a word. It does nothing, and no installer binds it.</summary>
public sealed class WordSelectedACommand(IKeyboardContext keyboardContext) : CustomCommand<WordSelectedUiEvent>
{
    public IKeyboardContext KeyboardContext => keyboardContext;

    public override void Execute(WordSelectedUiEvent evt)
    {
    }
}

/// <summary>Like <see cref="WordSelectedACommand"/>, for the keyboard's view.</summary>
public sealed class WordSelectedBCommand(KeyboardView keyboardView) : CustomCommand<WordSelectedUiEvent>
{
    public KeyboardView KeyboardView => keyboardView;

    public override void Execute(WordSelectedUiEvent evt)
    {
    }
}
