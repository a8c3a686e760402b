namespace Velquor.Game.Ads;

/// <summary>Announces an advert break inside a level, and stays until the advert is over.</summary>
public sealed partial class AdBreakPopup(LevelMessenger level) : SmoothPopUp, IStatePart
{
    private readonly PartLifetime lifetime = new(level);
    private bool isPopupShowing;

    public void InitStatePart() => lifetime.On<AdBreakPopupEvent>(OnAdBreak);

    public void DisposeStatePart()
    {
        isPopupShowing = false;
        lifetime.End();
    }

    public void ShowPopup()
    {
        if (isPopupShowing)
            return;

        isPopupShowing = true;
        ShowView();
    }

    public void HidPopup()
    {
        isPopupShowing = false;
        HideView();
    }

    private void OnAdBreak(AdBreakPopupEvent adBreak)
    {
        if (adBreak.State)
            ShowPopup();
        else
            HidPopup();
    }
}
