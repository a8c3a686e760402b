/*
 * Connects the paid revive popup to the mistakes mode, which supplies the number to grant and
 * receives it after the advert.
 */
namespace Velquor.Game.Screens;

/// <summary>The second chance of the mistakes mode.</summary>
public sealed class ReviveMistakesPopUp(ReviveServices services, MistakesModeController mistakes, Lazy<LevelForm> levelForm)
    : PaidRevivePopUp(services, levelForm)
{
    public override void InitStatePart() => Part.On<ShowMistakesRevivePopupEvent>(ShowPopup);

    protected override int GetReviveValue() => mistakes.ReviveCount;

    /// <summary>
    /// The count is the one read when the popup opened, not a fresh ReviveCount.
    /// </summary>
    protected override void Grant(int count) => mistakes.SetMistakesCount(count);

    protected override Node Build() => BuildOffer("Revive.Mistakes.Title", "items/mistake", Theme.Hard, Kit.Note("Revive.Mistakes.Text"));
}
