/*
 * Runs the tree's work for a frame and passes focus and pause on to its enabled behaviours. Track
 * keeps the start queue and the update list in step with what is enabled, and Update works through
 * both, calling by way of the loop's Guard. BeginFrame clears the flags behind OnlyFaded, so it
 * has to come before the frame's changes.
 */
namespace Velquor.Engine;

// A frame's work on the tree: pending starts, then services, then updating nodes, then the layout.
public sealed partial class Scene
{
    internal IDisposable Tick(IReadOnlyList<ITickable> services)
    {
        ticking.AddRange(services);
        // Reads the list again on disposal, so services must still hold the same entries by then.
        return Disposable.Create(() => ticking.RemoveAll(services.Contains));
    }

    internal void Track(Behaviour behaviour, bool needsStart)
    {
        if (behaviour.IsActiveAndEnabled && needsStart)
        {
            // Disabling the behaviour later does not take it out of the queue.
            starting.Enqueue(behaviour);
            loop.RequestFrame();
        }

        if (behaviour is not IUpdatable updatable)
            return;

        if (behaviour.IsActiveAndEnabled)
            updating.Add(updatable);
        else
            updating.Remove(updatable);
    }

    internal void BeginFrame() => (fadedThisFrame, restructuredThisFrame) = (false, false);

    internal void Update()
    {
        // A start that enables further behaviours has them started in this same loop, before any
        // service ticks.
        while (starting.TryDequeue(out var behaviour))
            loop.Guard(behaviour.StartOnce);

        // The lists may change while they are called; what left them in this frame is not called any more.
        foreach (var service in tickingThisFrame.Of(ticking))
        {
            if (ticking.Contains(service))
                loop.Guard(service, static service => service.Tick());
        }

        foreach (var updatable in updatingThisFrame.Of(updating))
        {
            if (((Behaviour)updatable).IsActiveAndEnabled)
                loop.Guard(updatable, static updatable => updatable.Update());
        }

        loop.Guard(LayOut);
        Input.EndFrame();
    }

    internal void NotifyFocus(bool hasFocus)
    {
        if (!hasFocus)
            Input.Cancel();
        Notify(behaviour => behaviour.OnApplicationFocus(hasFocus));
    }

    internal void NotifyPause(bool isPaused) => Notify(behaviour => behaviour.OnApplicationPause(isPaused));

    private void Notify(Action<Behaviour> call)
    {
        // ToList ends the tree walk before the first call, so calls may change the tree; Where
        // runs lazily, so a behaviour that an earlier call disabled is skipped.
        foreach (var behaviour in Root.FindAll<Behaviour>().ToList().Where(behaviour => behaviour.IsActiveAndEnabled))
            loop.Guard(() => call(behaviour));
    }
}
