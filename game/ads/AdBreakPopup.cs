namespace Velquor.Game.Ads;

/// <summary>Announces an advert break inside a level, and stays until the advert is over.</summary>
public sealed partial class AdBreakPopup(LevelMessenger level) : LevelPopUp(level)
{
    public override void InitStatePart() => Part.On<AdBreakPopupEvent>(adBreak =>
    {
        if (adBreak.State)
            ShowPopup();
        else
            HidePopup();
    });

    /// <summary>The name that this popup's callers know its hiding by.</summary>
    public void HidPopup() => HidePopup();
}
