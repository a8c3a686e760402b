/*
 * Offers a skip button that is hidden once built and hidden again after a click. A click runs
 * Skip, which passes it on through OnSkipButtonClicked.
 */
namespace Velquor.Game.Tutorial;

/// <summary>The button that ends the scripted tutorial, in the empty strip above its keys.</summary>
public sealed class TutorialSkipContainer : View
{
    private Button skipButton = null!;

    public event Action? OnSkipButtonClicked;

    public void ShowSkipButton() => Active = true;

    public void HideSkipButton() => Active = false;

    public void RemoveAllListeners() => skipButton.ClearListeners();

    protected override Node Build() => new Node(
        skipButton = SkipPill.Create("Tutorial.Skip").At(Anchor.BottomRight, -Theme.Gap, SkipPill.OverKeys).Does(Skip))
        .OnLayer(Layers.Tutorial);

    protected override void OnBuilt() => HideSkipButton();

    private void Skip()
    {
        // Subscribers run while the button still shows, so a ShowSkipButton call made by one of
        // them is undone by the next line.
        OnSkipButtonClicked?.Invoke();
        HideSkipButton();
    }
}
