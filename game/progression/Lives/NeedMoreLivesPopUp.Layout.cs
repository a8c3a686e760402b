namespace Velquor.Game.Progression;

partial class NeedMoreLivesPopUp
{
    /// <summary>The level's pill stands a little higher than the menu's, and this one is to cover it.</summary>
    private const float ShiftPanelForLevelScreen = 7;

    private LivesPanel panel = null!;
    private Label count = null!;
    private Label explanation = null!;
    private KitButton getButton = null!;

    protected override Node Build() => new Node(
        Kit.Popup("Lives.Title",
                Kit.Disc(Theme.Wash(Theme.Hard), 300, Kit.Picture("items/heart", 230), count = Kit.Text(Theme.Display, Theme.Card)),
                explanation = Kit.Note(),
                // The offer is said in the button's words, "Get 5 lives", where a badge "+5" after "Get lives" would read as a sum.
                getButton = Kit.AdvertButton("Lives.Get").Does(ShowRewardVideo))
            .Closable(() => Hide()).Stretch().With(frame => frame.CloseButton.AnswersBackKey()),
        panel = Create<LivesPanel>().At(Anchor.TopLeft, Theme.Margin, -Theme.Margin).With(pill => pill.BlocksHits = false));

    private void ShowOffer()
    {
        panel.Offset = new Vector2(0, offer.InGame ? ShiftPanelForLevelScreen : 0);
        if (offer.FakeLivesVisualMode)
            explanation.Localize("Lives.RestartNote");
        else
            explanation.Localize("Lives.Note", offer.Counter);
        getButton.Label.Localize(offer.FakeLivesVisualMode ? "Button.Restart" : "Lives.Get", offer.Counter);
    }
}
