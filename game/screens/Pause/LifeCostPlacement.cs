namespace Velquor.Game.Screens;

/// <summary>Puts a price in lives at the end of its button, in one place on every button that has one.</summary>
public static class LifeCostPlacement
{
    private const float EndInset = 36;

    public static T CostingLives<T>(this T button, LifeCost? cost) where T : KitButton
    {
        if (cost is not null)
            button.Face.Add(cost.At(Anchor.Right, -EndInset));
        return button;
    }
}
