namespace Velquor.Game.App;

/// <summary>What the window shows from its first frame until the first screen is there.</summary>
public sealed class Preloader : Cover
{
    private const double HideTime = 0.5;

    public Preloader()
    {
        SortingOrder = Layers.Curtain + 1;
        Add(new WaitingLogo());
    }

    /// <summary>It goes once, for good.</summary>
    public void HideLoader()
    {
        if (Active && !this.IsAnimating())
            FadeTo(0, HideTime, Ease.Linear, CancellationToken.None).Forget();
    }
}
