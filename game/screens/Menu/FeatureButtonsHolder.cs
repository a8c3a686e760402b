namespace Velquor.Game.Screens;

/// <summary>Shows the entry buttons of the features that are on: a row of them, or one alone.</summary>
public sealed class FeatureButtonsHolder(
    IReadOnlyList<FeatureButtonsHolder.FeatureButtonElement> featureButtons, IGameFeaturesHelper features, IChangeRootStateNotifier root)
    : StatePartView
{
    /// <summary>Shows the first button alone, whatever is switched on.</summary>
    public bool ForceSingleButton { get; set; }

    public IReadOnlyList<Button> ExitToMainMenuButtons { get; set; } = [];

    public override void InitStatePart()
    {
        foreach (var (index, element) in featureButtons.Index())
        {
            element.Button.Active = ForceSingleButton ? index == 0 : features.IsFeatureEnabled(element.FeatureType);
        }

        // The single layout is fixed: it neither asks the features nor leads back to the menu.
        if (ForceSingleButton)
        {
            return;
        }

        foreach (var button in ExitToMainMenuButtons)
        {
            button.Clicked += root.RequestMainMenu;
        }
    }

    public override void DisposeStatePart()
    {
        foreach (var button in ExitToMainMenuButtons)
        {
            button.Clicked -= root.RequestMainMenu;
        }
    }

    protected override Node Build() => Kit.Row(featureButtons.Select(element => element.Button)).Gap(16);

    /// <summary>A button that is shown when all of its features are on.</summary>
    public sealed record FeatureButtonElement(FeatureType FeatureType, Node Button);
}
