namespace Velquor.Game.Modes;

/// <summary>The player's answer to the <see cref="TransferPopUp"/>.</summary>
public enum TransferChoice
{
    Transfer,
    WithoutTransfer,
    Close,
}

/// <summary>Offers to copy a stage's letters into the quote before the next stage, for a copy booster or else an advert.</summary>
public sealed partial class TransferPopUp(ILocalizationService localization) : SmoothPopUp
{
    public event Action<TransferChoice>? OnChosen;

    public void Init(int copyBoosterCount)
    {
        boosterCount.Text = copyBoosterCount.ToString(CultureInfo.InvariantCulture);
        // The booster stands on the button either way: with the count left when one pays, or beside the advert that brings one.
        (advertIcon.Active, boosterCount.Active) = (copyBoosterCount <= 0, copyBoosterCount > 0);
    }

    private Action Choose(TransferChoice choice) => () => OnChosen?.Invoke(choice);
}
