namespace Velquor.Game.Daily;

/// <summary>So many hints plus so many copy boosters, leaving out whichever is none.</summary>
internal sealed class RewardAmounts : Row
{
    private readonly Label hintText;
    private readonly Label copyText;
    private readonly Label plus;

    public RewardAmounts(TextStyle style, Color ink, float pictureSize)
    {
        Spacing = pictureSize / 5;
        Add([Amount("items/hint", out hintText), plus = Kit.Text(style, ink).Saying("+"), Amount("items/copy", out copyText)]);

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
