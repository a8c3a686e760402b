/*
 * Builds the revive popup's card from three columns, of which one is meant to be seen at a time:
 * the offer, the restart question and the leave question. Each question hides the offer when asked
 * and brings it back when dismissed. The fields keep the parts that the click handlers and
 * OnOpening change later.
 */
namespace Velquor.Game.Screens;

partial class ReviveOfferPopUp
{
    private LevelRestarter restarter = null!;
    private Confirmation restartConfirmation = null!;
    private Confirmation closeConfirmation = null!;
    private Node streakWarning = null!;
    private Button laterButton = null!;
    private Label reward = null!;

    protected PopupFrame BuildOffer(string titleKey, string picture, Color accent, Label explanation)
    {
        var offer = Kit.Column(
            Kit.Emblem(picture, accent),
            explanation,
            Kit.AdvertButton("Revive.SecondChance", trailing: reward = Kit.Text(Theme.ButtonText, Theme.Card).OneLine())
                .Does(OnSecondChanceButtonClick),
            Kit.Button("Button.Restart").CostingLives(Price(LifeSpending.Restart)).Does(OnRestartButtonClick));
        // The button here calls the same handler as the offer's: with a win streak the first click
        // asks, and the second finds this question active and restarts.
        restartConfirmation = new Confirmation(offer,
            Kit.Heading("Revive.RestartQuestion"),
            Create<StreakWarning>(),
            Kit.RiskyButton("Button.Restart").CostingLives(Price(LifeSpending.Restart)?.OnColor()).Does(OnRestartButtonClick));
        // OnCloseButtonClick sets the streak warning and the Later button just before asking, so
        // both match the streak and the lives of that moment.
        closeConfirmation = new Confirmation(offer,
            Kit.Heading("Revive.LeaveQuestion"),
            Kit.Note("Revive.LeaveText"),
            streakWarning = Create<StreakWarning>(),
            Kit.RiskyButton("Revive.Leave").CostingLives(Price(LifeSpending.GiveUp)?.OnColor()).Does(OnCloseButtonClick),
            laterButton = Kit.Button("Revive.Later").Does(LeaveForLater).LeavesPopup());

        // The cross belongs to the offer: over a question it would read as "no".
        var frame = Kit.Popup(titleKey, offer, restartConfirmation, closeConfirmation).Closable(OnCloseButtonClick);
        // Worked out again at each layout of the card. The offer stays inactive until a dismissed
        // question has faded out, so the cross returns with the offer and not at the click.
        frame.Card.LaidOut += () => frame.CloseButton.Active = offer.Active;
        return frame;
    }

    protected override void OnBuilt() => restarter = Create<LevelRestarter>();

    /// <summary>
    /// Null where nothing costs lives; CostingLives then adds no price to the button, and OnColor
    /// is skipped.
    /// </summary>
    private LifeCost? Price(LifeSpending spending) => CostsLives ? Create<LifeCost>(spending) : null;
}
