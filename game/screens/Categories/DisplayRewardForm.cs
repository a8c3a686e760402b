namespace Velquor.Game.Screens;

/// <summary>A booster and how many of it the player gets.</summary>
public sealed class DisplayRewardForm : Row
{
    private readonly Label counter;

    public DisplayRewardForm(string picture)
    {
        this.Gap(16).Padded(Theme.WideGap, Theme.Gap).Filled(Theme.Card, Theme.CardRadius).Add(Kit.Picture(picture, 110));
        counter = Add(Kit.Title());
    }

    public void SetText(string text) => counter.Text = text;
}
