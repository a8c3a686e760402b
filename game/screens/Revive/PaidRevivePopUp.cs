namespace Velquor.Game.Screens;

/// <summary>A revive popup whose other ways out cost lives. Giving up a level that can be skipped skips it.</summary>
public abstract class PaidRevivePopUp(ReviveServices services, Lazy<LevelForm> levelForm) : ReviveOfferPopUp(services)
{
    protected override bool CostsLives => true;

    protected override void GiveUp()
    {
        if (!levelForm.Value.IsSkipActivated)
        {
            base.GiveUp();
            return;
        }

        if (!levelForm.Value.Skip())
            return;

        HideView();
        Report(MistakeAction.Skip);
    }
}
