namespace Velquor.Game.Daily;

/// <summary>A chest that shakes, springs open and lets its rewards rise.</summary>
public sealed class ChestReward : Column
{
    private readonly Image chest;
    private readonly RewardAmounts amounts;
    private readonly Particles sparks;

    public ChestReward()
    {
        Add([
            amounts = new RewardAmounts(Theme.Title, Theme.Ink, 120),
            Kit.Disc(Theme.Wash(Theme.Gold), 340, chest = Kit.Picture(null, 260), sparks = Kit.Sparks()),
        ]);
        this.Gap(Theme.Gap).Hidden();
    }

    /// <summary>One of the four chests, by the index of its milestone.</summary>
    public int Kind { get; set; }

    public void Show(int hint, int copy)
    {
        amounts.Show(hint, copy);
        (Active, chest.Picture, amounts.Alpha, amounts.Offset) = (true, Chests.Closed(Kind), 0, new Vector2(0, -180));
        this.AnimateAnew().Wait(0.2).On(chest).Wobble(10, 0.6).Call(Open).Punch(0.15f, 0.4)
            .With().On(amounts).OffsetTo(Vector2.Zero, 0.4, Ease.OutBack).With().FadeTo(1);
    }

    private void Open()
    {
        chest.Picture = Chests.Open(Kind);
        sparks.Play();
    }
}
