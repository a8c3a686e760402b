namespace Velquor.Game.Screens;

/// <summary>Shows the entry buttons of the features that are on: a row of them, or one alone.</summary>
public sealed class FeatureButtonsHolder(
    IReadOnlyList<FeatureButtonsHolder.FeatureButtonElement> featureButtons, IGameFeaturesHelper features, IChangeRootStateNotifier root)
    : StatePartView
{
    private const float SeparatorWidth = 16;

    /// <summary>Shows the first button alone, whatever is switched on.</summary>
    public bool ForceSingleButton { get; set; }

    public IReadOnlyList<Button> ExitToMainMenuButtons { get; set; } = [];

    public override void InitStatePart()
    {
        var shown = ForceSingleButton
            ? featureButtons.Take(1).ToList()
            : [.. featureButtons.Where(element => features.IsFeatureEnabled(element.FeatureType))];
        foreach (var element in featureButtons)
        {
            element.Button.Active = shown.Contains(element);
            element.Separator.Active = element.Button.Active && element != shown[^1];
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

    protected override Node Build() => new Row(featureButtons.SelectMany(element => new[] { element.Button, element.Separator }));

    /// <summary>A button that is shown when all of its features are on.</summary>
    public sealed record FeatureButtonElement(FeatureType FeatureType, Node Button)
    {
        public Node Separator { get; } = Kit.Space(SeparatorWidth);
    }
}
