namespace Velquor.Game.Progression;

/// <summary>The statistics screen.</summary>
public sealed partial class GameStatisticPopUp : UiScreenPayloaded<GameStatisticPopUp.ViewData>
{
    public override Task ShowAsync(ViewData payload, bool animate = true)
    {
        foreach (var group in FindAll<StatisticView>().ToList())
        {
            group.Initialize(payload.GameStatistic, payload.GameFeaturesHelper);
        }

        closeButton.Does(payload.OnClosePopUpAction).AnswersBackKey();
        return base.ShowAsync(payload, animate);
    }

    /// <summary>The record to show, the features that decide which of its figures apply, and the way out.</summary>
    public sealed record ViewData(
        IReadOnlyDictionary<GameStatisticType, int> GameStatistic, IGameFeaturesHelper GameFeaturesHelper, Action OnClosePopUpAction);
}
