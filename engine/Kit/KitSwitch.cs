namespace Velquor.Engine;

/// <summary>An on-off switch whose knob slides.</summary>
public sealed class KitSwitch : Toggle
{
    private const float Travel = 28;

    private readonly Box knob;

    public KitSwitch()
    {
        this.Sized(136, 80).Filled(Theme.Line, Round);
        knob = Add(new Box(Theme.Card, Round) { Offset = new Vector2(-Travel, 0) }.Square(64));
    }

    protected override void OnStateChanged()
    {
        var slide = this.AnimateAnew().ColorTo(IsOn ? Theme.Action : Theme.Line, Theme.FadeTime)
            .With().On(knob).OffsetTo(new Vector2(IsOn ? Travel : -Travel, 0), Theme.FadeTime);
        if (!IsActiveInHierarchy)
            slide.Complete();
    }
}
