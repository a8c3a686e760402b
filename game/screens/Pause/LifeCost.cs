namespace Velquor.Game.Screens;

/// <summary>A heart and the price in lives, for the end of a button. Empty while lives are off.</summary>
public sealed class LifeCost(LivesService lives, LivesConfigProvider config) : View
{
    private Label price = null!;
    private Image heart = null!;

    /// <summary>Draws the heart and the price in white, for a coloured button, on whose red a red heart would vanish.</summary>
    public LifeCost OnColor() => this.With(_ => (price.Color, heart.Picture) = (Theme.Card, Picture.Named("items/heart_white")));

    protected override Node Build() => Kit.Row(heart = Kit.Picture("items/heart", 60), price = Kit.Body().Bold().OneLine()).Gap(8);

    protected override void OnEnable()
    {
        Body.Active = lives.FeatureEnabled;
        price.Text = FormattableString.Invariant($"-{config.GetConfigInstance().LivesPerRestart}");
    }

    protected override Vector2 MeasureContent(float availableWidth) => Body.Active ? base.MeasureContent(availableWidth) : Vector2.Zero;
}
