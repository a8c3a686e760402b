namespace Velquor.Game.Modes;

/// <summary>A popup that is a part of the level: it listens while the level runs, and cannot be opened twice.</summary>
public abstract class LevelPopUp(LevelMessenger level) : SmoothPopUp, IStatePart
{
    public bool IsPopupShowing { get; private set; }

    protected LevelMessenger Level => level;

    protected PartLifetime Part { get; } = new(level);

    public abstract void InitStatePart();

    public virtual void DisposeStatePart()
    {
        IsPopupShowing = false;
        Part.End();
    }

    public void ShowPopup()
    {
        if (IsPopupShowing)
            return;

        IsPopupShowing = true;
        OnOpening();
        ShowView();
    }

    public void HidePopup()
    {
        IsPopupShowing = false;
        HideView();
    }

    protected virtual void OnOpening()
    {
    }

    /// <summary>Shows a rewarded advert, with the buttons off meanwhile. Cancelled if the level is gone when it ends.</summary>
    protected async Task<bool> EarnAsync(ConnectionErrorPlacement placement)
    {
        var cancellation = Part.Token;
        PopupContainer.Interactable = false;
        var isEarned = await Context.Resolve<LevelAdverts>().ShowReward(placement);
        cancellation.ThrowIfCancellationRequested();
        PopupContainer.Interactable = true;
        return isEarned;
    }
}
