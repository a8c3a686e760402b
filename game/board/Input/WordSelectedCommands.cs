namespace Velquor.Game.Board;

/// <summary>A place for the keyboard to answer the selection of a word. It does nothing, and no installer binds it.</summary>
public sealed class WordSelectedACommand(IKeyboardContext keyboardContext) : CustomCommand<WordSelectedUiEvent>
{
    private readonly IKeyboardContext keyboardContext = keyboardContext;

    public override void Execute(WordSelectedUiEvent evt)
    {
    }
}

/// <summary>Like <see cref="WordSelectedACommand"/>, for the keyboard's view.</summary>
public sealed class WordSelectedBCommand(IKeyboardView keyboardView) : CustomCommand<WordSelectedUiEvent>
{
    private readonly IKeyboardView keyboardView = keyboardView;

    public override void Execute(WordSelectedUiEvent evt)
    {
    }
}
