namespace Velquor.Game.Daily;

/// <summary>Explains the clock before the first daily level.</summary>
public sealed class DcTutorialPopup : SmoothPopUp
{
    /// <summary>The popup has closed, in whatever way.</summary>
    public event Action? OnButtonClick;

    protected override Node Build() => Kit.Popup("dc_tutorial_title",
        Kit.Emblem("items/stopwatch", Theme.Daily),
        Kit.Note("dc_tutorial_body"),
        Kit.PrimaryButton("Button.GotIt", Theme.Daily).Does(HideView));

    protected override void OnDisable()
    {
        base.OnDisable();
        OnButtonClick?.Invoke();
    }
}
