namespace Velquor.Engine;

// The keyboard: the back key taps the way out of what is in front, or else goes to its catchers and the game; a focused
// field takes the rest, and any other key taps its on-screen twin.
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
    /// <param name="isRepeat">Whether the key comes again only because it is held down.</param>
    public void Strike(KeyStroke key, bool isRepeat = false)
    {
        loop.RequestFrame();
        if (isRepeat && !GoesOnWhenHeld(key))
            return;

        if (key.Command == KeyCommand.Back)
        {
            // A popup's way out stands for the back key while a click would reach it; what shows none leaves the key to the game.
            if (OnScreenKeyFor(key) is { } wayOut)
                Tap(wayOut);
            else
                WasBackPressed = !backCatchers.ToArray().Reverse().Any(catcher => catcher.Owner.IsActiveAndEnabled && catcher.Handle());
        }
        else if (IsLive(Focus))
        {
            Focus!.OnKey(key);
        }
        else if (OnScreenKeyFor(key) is { } onScreenKey)
        {
            Tap(onScreenKey);
        }
    }

    // A held key repeats. A focused field takes the repeats of letters and erase, as any text field does; elsewhere only the
    // moves go on, the arrows and erase: a held letter is one letter, not one mistake after another, and a held Enter, undo
    // or back acts once.
    private bool GoesOnWhenHeld(KeyStroke key) => key.Command switch
    {
        KeyCommand.Left or KeyCommand.Right or KeyCommand.Up or KeyCommand.Down or KeyCommand.Erase => true,
        KeyCommand.None => IsLive(Focus),
        _ => false,
    };

    /// <summary>The on-screen key that a physical key would tap now, if any.</summary>
    public Node? OnScreenKeyFor(KeyStroke key) => KeysFor(key).Find(IsReachedByKey);

    private void Tap(Node onScreenKey)
    {
        var (pointer, centre) = (PointerPosition, onScreenKey.WorldRect.Center);
        Press(centre);
        Release(centre);
        PointerPosition = pointer;
    }

    private List<Node> KeysFor(KeyStroke key)
    {
        var live = scene.Root.Subtree.Where(node => node.IsActiveInHierarchy).ToList();
        var keys = live.FindAll(node => node.Hotkey is not null);
        var answering = live.OfType<IAnswersKeys>().ToList();
        return key.Readings().Select(reading => keys.FindAll(node => node.Hotkey!(reading))
                .Concat(answering.Select(popup => popup.ButtonFor(reading)).OfType<Node>()).ToList())
            .FirstOrDefault(found => found.Count > 0) ?? [];
    }

    private bool IsReachedByKey(Node key)
    {
        scene.LayOut();
        return Reach(key.WorldRect.Center)?.Lineage.Any(node => node == key || node.RelaysKeys) == true;
    }
}
