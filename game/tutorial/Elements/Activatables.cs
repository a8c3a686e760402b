namespace Velquor.Game.Tutorial;

/// <summary>Something that is simply on while its element is pointed at.</summary>
public abstract class SwitchActivatable : Component, IActivatable
{
    public Task Activate() => Set(true);

    public Task Deactivate() => Set(false);

    protected abstract void Switch(bool isOn);

    private Task Set(bool isOn)
    {
        Switch(isOn);
        return Task.CompletedTask;
    }
}

/// <summary>Makes its node interactable.</summary>
public sealed class InteractableSwitcher : SwitchActivatable
{
    protected override void Switch(bool isOn) => Node.Interactable = isOn;
}

/// <summary>Shows a list of nodes.</summary>
public sealed class SceneObjectSwitcher(List<Node> nodes, bool deactivateOnCreate = false) : SwitchActivatable
{
    protected override void Awake()
    {
        if (deactivateOnCreate)
            Switch(false);
    }

    protected override void Switch(bool isOn) => nodes.ForEach(node => node.Active = isOn);
}

/// <summary>Marks a node that takes part in a <see cref="BlinkSequence"/>.</summary>
public sealed class SequenceElement : Component;

/// <summary>Sends a wave of shrinking pulses over the marked nodes under its own, the last of which vanishes for a moment.</summary>
public sealed class BlinkSequence(float betweenShakesDelay = 0.2f, float shakeDuration = 0.5f) : Component, IActivatable
{
    private Tween? wave;

    public Task Activate()
    {
        var row = Node.FindAll<SequenceElement>().Select(element => element.Node).Where(node => node.IsActiveInHierarchy).ToList();
        var wave = this.wave = Node.Animate();
        foreach (var (index, node) in row.Index())
        {
            var start = index * betweenShakesDelay;
            wave.On(node).At(start).ScaleTo(node == row[^1] ? 0 : 0.3f, shakeDuration / 2, Ease.Linear)
                .At(start + shakeDuration / 2).ScaleTo(node.Scale, shakeDuration / 2, Ease.Linear);
        }

        return wave.Task;
    }

    /// <summary>Brings the row to rest at once: the wave jumps to its end, where every node is back at its size.</summary>
    public Task Deactivate()
    {
        wave?.Complete();
        return Task.CompletedTask;
    }
}
