namespace Velquor.Game.Screens;

/// <summary>
/// A heart and the price in lives, for the end of a button. Empty while lives are off, and while the player has fewer
/// lives than it would take: the button then leads to the way of getting more, and asks no price that cannot be paid.
/// </summary>
public sealed class LifeCost(LivesService lives, LivesConfigProvider config) : View
{
    private Label price = null!;

    /// <summary>Writes the price in white, for a coloured button.</summary>
    public LifeCost OnColor() => this.With(_ => price.Color = Theme.Card);

    protected override Node Build() => Kit.Row(Kit.Picture("items/heart", 60), price = Kit.Body().Bold().OneLine()).Gap(8);

    protected override void OnEnable()
    {
        lives.OnLivesCountChanged += Refresh;
        Refresh();
    }

    protected override void OnDisable() => lives.OnLivesCountChanged -= Refresh;

    protected override Vector2 MeasureContent(float availableWidth) => Body.Active ? base.MeasureContent(availableWidth) : Vector2.Zero;

    private void Refresh()
    {
        var cost = config.GetConfigInstance().LivesPerRestart;
        Body.Active = lives.FeatureEnabled && lives.LivesData.LivesCount >= cost;
        price.Text = FormattableString.Invariant($"-{cost}");
    }
}
