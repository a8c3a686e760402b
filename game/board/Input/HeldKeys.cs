namespace Velquor.Game.Board;

/// <summary>
/// Keeps the keys that a typist strikes while the board is shut for a moment (a wrong letter's lock, a solved word's
/// hop), and strikes them again, in order, once it opens. They then land only where a click would land by then.
/// </summary>
public sealed class HeldKeys(IClock clock) : Component, IKeyHandler
{
    // Longer than any of the short shut-downs: a key older than this was meant for a board that has moved on.
    private const double LongestHold = 2;
    private const int MostHeld = 16;

    private readonly Queue<(KeyStroke Key, double At)> held = new();
    private Func<bool> isShut = () => false;
    private CancellationTokenSource? holding;

    /// <summary>Takes the keyboard's keys until the board opens, unless a text field has them.</summary>
    public void HoldWhile(Func<bool> shut)
    {
        isShut = shut;
        if (holding is not null || Node?.Scene?.Input is not { } input || input.Focus is not (null or HeldKeys))
            return;

        input.Focus = this;
        holding = CancellationTokenSource.CreateLinkedTokenSource(Lifetime);
        ReleaseWhenOpen(input, holding.Token).Forget();
    }

    /// <summary>Forgets the held keys and lets go of the keyboard.</summary>
    public void Drop()
    {
        holding?.Cancel();
        holding?.Dispose();
        holding = null;
        held.Clear();
        if (Node?.Scene?.Input is { } input && input.Focus == this)
            input.Focus = null;
    }

    public void OnKey(KeyStroke key)
    {
        if (held.Count < MostHeld)
            held.Enqueue((key, clock.UnscaledTime));
    }

    private async Task ReleaseWhenOpen(InputRouter input, CancellationToken cancellation)
    {
        // A board that stays shut (a win, a popup) gives the keys back to the rest of the screen.
        var since = clock.UnscaledTime;
        await clock.WaitUntil(() => (!isShut() && input.Enabled) || clock.UnscaledTime - since > LongestHold, cancellation);
        holding?.Dispose();
        holding = null;
        if (input.Focus == this)
            input.Focus = null;
        if (isShut())
        {
            held.Clear();
            return;
        }

        // A key that shuts the board again is held anew, and so are those behind it.
        var keys = held.ToList();
        held.Clear();
        foreach (var (key, at) in keys.Where(entry => clock.UnscaledTime - entry.At <= LongestHold))
            input.Strike(key);
    }
}
