namespace Velquor.Game.Screens;

/// <summary>The second chance of the mistakes mode. Giving up a level that can be skipped skips it.</summary>
public sealed class ReviveMistakesPopUp(ReviveServices services, MistakesModeController mistakes, Lazy<LevelForm> levelForm)
    : ReviveOfferPopUp(services)
{
    protected override bool CostsLives => true;

    public override void InitStatePart() => Part.On<ShowMistakesRevivePopupEvent>(ShowPopup);

    protected override int GetReviveValue() => mistakes.ReviveCount;

    protected override void Grant(int count) => mistakes.SetMistakesCount(count);

    protected override void GiveUp()
    {
        if (!levelForm.Value.IsSkipActivated)
        {
            base.GiveUp();
            return;
        }

        levelForm.Value.Skip();
        HideView();
        Report(MistakeAction.Skip);
    }

    protected override Node Build() => BuildOffer("Revive.Mistakes.Title", "items/mistake", Theme.Hard, Kit.Note("Revive.Mistakes.Text"));
}
