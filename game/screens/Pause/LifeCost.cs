namespace Velquor.Game.Screens;

/// <summary>
/// A heart and the price in lives, for the end of a button. It shows exactly while the button takes that price: not while
/// lives are off, nor while the player holds too few, when the button leads to the way of getting more instead. A restart
/// that the last heart cannot pay is made free by a video: the button then shows the video's mark, before it is pressed.
/// </summary>
public sealed class LifeCost(LifeSpending spending, LivesService lives) : View
{
    private Label price = null!;
    private Image heart = null!;
    private Image advert = null!;

    /// <summary>Draws the heart and the price in white, for a coloured button, on whose red a red heart would vanish.</summary>
    public LifeCost OnColor() =>
        this.With(_ => (price.Color, heart.Picture, advert.Color) = (Theme.Card, Picture.Named("items/heart_white"), Theme.Card));

    protected override Node Build() => Kit.Row(
        heart = Kit.Picture("items/heart", 60), price = Kit.Body().Bold().OneLine(), advert = Kit.Icon(Icon.Video, 60, Theme.Action)).Gap(8);

    protected override void OnEnable()
    {
        lives.OnLivesCountChanged += Refresh;
        Refresh();
    }

    protected override void OnDisable() => lives.OnLivesCountChanged -= Refresh;

    protected override Vector2 MeasureContent(float availableWidth) => Body.Active ? base.MeasureContent(availableWidth) : Vector2.Zero;

    private void Refresh()
    {
        var paid = lives.TakesPrice(spending);
        var byVideo = !paid && lives.FeatureEnabled && spending == LifeSpending.Restart;
        (Body.Active, heart.Active, price.Active, advert.Active) = (paid || byVideo, paid, paid, byVideo);
        price.Text = FormattableString.Invariant($"\u2212{lives.Price}");
    }
}
