namespace Velquor.Engine;

/// <summary>An on-off switch whose knob slides.</summary>
public sealed class KitSwitch : Toggle
{
    private const float Travel = 28;

    /// <summary>The track while off: dark enough beside a white card and a white knob to read as off at a glance.</summary>
    public static Color OffTrack { get; } = Theme.Muted.Lighter(0.25f);

    private readonly Box knob;

    public KitSwitch()
    {
        this.Sized(136, 80).Filled(OffTrack, Round);
        knob = Add(new Box(Theme.Card, Round) { Offset = new Vector2(-Travel, 0) }.Square(64));
    }

    protected override void OnStateChanged()
    {
        // The colour says the new state at once; only the knob travels.
        Color = IsOn ? Theme.Action : OffTrack;
        var slide = knob.AnimateAnew().OffsetTo(new Vector2(IsOn ? Travel : -Travel, 0), Theme.FadeTime);
        if (!IsActiveInHierarchy)
            slide.Complete();
    }
}
