namespace Velquor.Game.Board;

/// <summary>Lets the scripted tutorial point at, lock and wait for a key, a clue word or a cell.</summary>
public sealed class TutorialMarker(Context context)
{
    public void Mark<T>(T node) where T : Node, IUiIdSource => node.Attach(context.Create<TutorialUiElement>());
}
