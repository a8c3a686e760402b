namespace Velquor.Game.Screens;

/// <summary>A strip of a category's levels between its picture and that of the next one.</summary>
public sealed class MapLevels(IHardLevelsController hardLevels, FeatureConfigProvider featureConfig) : View
{
    private Row strip = null!;

    /// <param name="quantityCompleteLevels">The completed levels together with the current one.</param>
    /// <param name="isTutorial">Takes the tutorial level out of that count.</param>
    public void DisplayMap(
        Picture? startCategoriesIcon, Picture? nextCategoriesIcon, int quantityLevels, int quantityCompleteLevels, bool isTutorial)
    {
        DisplayQuotesMap();
        if (!strip.Active)
        {
            return;
        }

        ResetMap();

        var reached = quantityCompleteLevels - (isTutorial ? 1 : 0);
        var ahead = quantityLevels - reached;
        AddCategory(startCategoriesIcon).OpenCategoriesIcon();
        AddLevels(reached - 1, TypeLevel.Complete, isLast: false);
        AddLevels(1, TypeLevel.Common, isLast: ahead == 0);
        AddLevels(ahead, TypeLevel.Locked, isLast: ahead == 1);
        AddLink();
        AddCategory(nextCategoriesIcon);
        if (featureConfig.GetConfigInstance().CategoryRewardEnable)
        {
            strip.Add(Kit.Picture("items/gift", 80));
        }
    }

    public void DisplayQuotesMap() => strip.Active = featureConfig.GetConfigInstance().CategoryBarEnable;

    public void ResetMap() => strip.DestroyChildren();

    protected override Node Build() => strip = new Row();

    private CategoriesMapElement AddCategory(Picture? icon) =>
        strip.Add(new CategoriesMapElement()).With(element => element.SetSprite(icon ?? Picture.Named("categories/placeholder")));

    private void AddLevels(int count, TypeLevel type, bool isLast)
    {
        for (var added = 0; added < count; added++)
        {
            AddLink();
            strip.Add(new MapLevelElement(isLast && hardLevels.IsHardLevelsEnable)).SetLevel(type);
        }
    }

    // The progress line reaches from the category's picture to the first level; the locked line runs on behind the rest.
    private void AddLink() =>
        strip.Add(new Box(strip.Children.OfType<Box>().Any() ? Theme.Line : Theme.Action).Sized(height: 8).Grow());
}
