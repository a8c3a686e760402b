namespace Velquor.Engine;

// The keyboard: the back key goes to its catchers, a focused field takes the rest, and any other key taps its on-screen twin.
public sealed partial class InputRouter
{
    /// <summary>
    /// While the owner is active, offers it the back key before the game, the latest
    /// first; true means that it was taken.
    /// </summary>
    public void CatchBack(Behaviour owner, Func<bool> handle)
    {
        backCatchers.RemoveAll(catcher => catcher.Owner.IsDestroyed);
        backCatchers.Add((handle, owner));
    }

    /// <summary>A physical key is a tap on the on-screen key that it stands for, and only where a click would reach that key.</summary>
    public void Strike(KeyStroke key)
    {
        loop.RequestFrame();
        if (key.Command == KeyCommand.Back)
        {
            WasBackPressed = !backCatchers.ToArray().Reverse().Any(catcher => catcher.Owner.IsActiveAndEnabled && catcher.Handle());
        }
        else if (IsLive(Focus))
        {
            Focus!.OnKey(key);
        }
        else if (KeysFor(key).Find(IsReachedByKey) is { } onScreenKey)
        {
            var (pointer, centre) = (PointerPosition, onScreenKey.WorldRect.Center);
            Press(centre);
            Release(centre);
            PointerPosition = pointer;
        }
    }

    private List<Node> KeysFor(KeyStroke key)
    {
        var keys = scene.Root.Subtree.Where(node => node is { Hotkey: not null, IsActiveInHierarchy: true }).ToList();
        return key.Readings().Select(reading => keys.FindAll(node => node.Hotkey!(reading))).FirstOrDefault(found => found.Count > 0) ?? [];
    }

    private bool IsReachedByKey(Node key)
    {
        scene.LayOut();
        return Reach(key.WorldRect.Center)?.Lineage.Any(node => node == key || node.RelaysKeys) == true;
    }
}
