namespace Velquor.Game.Progression;

/// <summary>The levels of the current category as a path that leads to the next category.</summary>
public sealed partial class LevelProgressionPanel(
    PreferencesStorage storage, LevelProvider levels, IHardLevelsController hardLevels, IGoalsRecorder goals, IHapticProvider haptics)
    : View
{
    private const int IconCount = 5;

    private List<int> run = [];
    private List<int> shownLevels = [];
    private int currentItem = -1;

    /// <summary>Which map indexes of a run get an icon; <see cref="ProgressIcon.DotsIconIndex"/> stands for those left out.</summary>
    public static List<int> GetSafeCategoryLevels(List<int> levelIndexes, int currentLevelIndex) => levelIndexes switch
    {
        { Count: <= IconCount } => levelIndexes,
        [var first, .., var last] when first == currentLevelIndex => [.. levelIndexes[..3], ProgressIcon.DotsIconIndex, last],
        [.., var last] when last - currentLevelIndex <= 3 => levelIndexes[^IconCount..],
        _ => [currentLevelIndex - 1, currentLevelIndex, currentLevelIndex + 1, ProgressIcon.DotsIconIndex, levelIndexes[^1]],
    };

    /// <param name="isTutorial">Shows the position before the current one, for a win that has already moved the player on.</param>
    /// <remarks>
    /// A level whose category cannot be had (the categories of the installation are damaged) changes nothing, so a card
    /// never filled stays out of sight.
    /// </remarks>
    public void Show(bool isTutorial)
    {
        if (levels.BasicMapLevels is not { Count: > 0 } map)
        {
            return;
        }

        var index = Math.Clamp(storage.ActualLevelIndex - (isTutorial ? 1 : 0), 0, map.Count - 1);
        if (levels.GetVelquorCategoryForLevel(map[index].Id) is not { } category)
        {
            return;
        }

        Body.Active = true;

        categoryName.Text = category.Name;
        Array.ForEach(icons, icon => icon.CategoryIcon = category.Icon);
        nextCategoryIcon.Picture = levels.GetNextVelquorCategoryForLevel(map[index].Id)?.Icon ?? Picture.Named("items/crown");
        ShowUsualProgress(levels.GetLevelIndexesInCategoryForLevel(map, index) ?? [index], index);
    }

    protected override void OnBuilt() => Body.Active = false;

    // Without its card, it takes no room among the others.
    protected override Vector2 MeasureContent(float availableWidth) => Body.Active ? base.MeasureContent(availableWidth) : Vector2.Zero;

    public void ShowUsualProgress(List<int> levelIndexes, int currentLevelIndex)
    {
        (run, shownLevels) = (levelIndexes, GetSafeCategoryLevels(levelIndexes, currentLevelIndex));
        ShowAt(shownLevels.IndexOf(currentLevelIndex));
    }

    /// <summary>Moves the highlight on by one level; past the last one, the next category takes its colours.</summary>
    public async Task ShowAnimAsync()
    {
        if (!HasCurrentItem)
        {
            Show(false);
        }

        if (!HasCurrentItem)
        {
            return;
        }

        await icons[currentItem].ShowAnimAsync();
        haptics.Play(HapticType.RigidImpact);
        if (currentItem == shownLevels.Count - 1)
        {
            goals.RegisterGoal(GoalType.OpenNewCategory);
        }

        ShowAt(currentItem + 1);
    }

    private bool HasCurrentItem => currentItem >= 0 && currentItem < shownLevels.Count;

    private void ShowAt(int item)
    {
        currentItem = item;
        foreach (var (i, icon) in icons.Index())
        {
            icon.Active = links[i].Active = i < shownLevels.Count;
            links[i].Color = i < item ? Theme.Action : Theme.Line;
            var isHard = hardLevels.IsHardLevelsEnable && i == shownLevels.Count - 1;
            if (i == item)
            {
                icon.Show(isHard);
            }
            else if (icon.Active)
            {
                icon.Show(shownLevels[i] + 1, closed: i > item, isHard);
            }
        }

        nextCategoryIcon.IsGrey = item < shownLevels.Count;
        position.Localize("Progress.Position", HasCurrentItem ? run.IndexOf(shownLevels[item]) + 1 : run.Count, run.Count);
    }
}
