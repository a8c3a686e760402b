namespace Velquor.Game.Daily;

/// <summary>So many hints plus so many copy boosters, leaving out whichever is none.</summary>
internal sealed class RewardAmounts : Row
{
    private readonly Label hintText;
    private readonly Label copyText;
    private readonly Box plus;

    public RewardAmounts(TextStyle style, Color ink, float pictureSize)
    {
        Spacing = pictureSize / 3;

        // Between the two amounts, each already "+n", a thin rule: a plus there would read as a sum of sums.
        plus = new Box(ink.WithAlpha(0.5f), Box.Round).Sized(3, pictureSize * 0.7f);
        Add([Amount("items/hint", out hintText), plus, Amount("items/copy", out copyText)]);

        Row Amount(string picture, out Label text) =>
            Kit.Row(Kit.Picture(picture, pictureSize), text = Kit.Text(style, ink).OneLine()).Gap(4);
    }

    public void Show(int hints, int copies)
    {
        (hintText.Text, hintText.Parent!.Active) = ($"+{hints}", hints > 0);
        (copyText.Text, copyText.Parent!.Active) = ($"+{copies}", copies > 0);
        plus.Active = hints > 0 && copies > 0;
    }
}
