using LevelMap = System.Collections.Generic.IReadOnlyList<Velquor.Game.Content.LevelMapData.LevelMapElement>;

namespace Velquor.Game.Content;

// What the loaded maps and categories say about a level. None of it fails for a level that is not found.
partial class LevelProvider
{
    public int GetLevelIndexInMap(LevelMap? levelMap, string? levelID)
    {
        for (var index = 0; !string.IsNullOrEmpty(levelID) && index < levelMap?.Count; index++)
        {
            if (levelMap[index]?.Id == levelID)
                return index;
        }

        return -1;
    }

    /// <summary>
    /// The first map that holds the id decides; in the basic map the last level of a category run is hard. A blank id is
    /// basic, even where a map of one entry holds it.
    /// </summary>
    public LevelType GetLevelTypeByID(string? levelID)
    {
        if (string.IsNullOrWhiteSpace(levelID))
            return LevelType.Basic;
        if (GetLevelIndexInMap(BasicMapLevels, levelID) >= 0)
            return IsLastLevelInCategorySequence(levelID) ? LevelType.Hard : LevelType.Basic;

        LevelType[] sideMaps = [LevelType.Rare, LevelType.DailyChallenge, LevelType.Secret];
        return sideMaps.FirstOrDefault(type => GetLevelIndexInMap(GetLevelMapByLevelType(type), levelID) >= 0, LevelType.Basic);
    }

    public LevelMap? GetLevelMapByLevelType(LevelType levelType) => levelType switch
    {
        LevelType.Tutorial or LevelType.Basic or LevelType.Hard => BasicMapLevels,
        LevelType.Rare => RareMapLevels,
        LevelType.DailyChallenge => DailyChallengeMapLevels,
        LevelType.Secret => DailyGoalsMapLevels,
        _ => null,
    };

    public int GetForceOpenLettersCountForLevel(string? levelID) =>
        FromLevelOn(GetLevelMapByLevelType(GetLevelTypeByID(levelID)), levelID).FirstOrDefault()?.ForceOpenLettersCount ?? 0;

    /// <summary>The indexes of the unbroken run of one category that holds the entry.</summary>
    public List<int>? GetLevelIndexesInCategoryForLevel(LevelMap? levelMap, int levelIndexInMap)
    {
        if (levelMap?.ElementAtOrDefault(levelIndexInMap) is not { CategoryID: var category })
            return null;

        var before = levelMap.Take(levelIndexInMap).Reverse().TakeWhile(entry => entry.CategoryID == category).Count();
        var onward = levelMap.Skip(levelIndexInMap).TakeWhile(entry => entry.CategoryID == category).Count();
        return [.. Enumerable.Range(levelIndexInMap - before, before + onward)];
    }

    public bool IsLastLevelInCategorySequence(string? levelID) => FromLevelOn(BasicMapLevels, levelID).Take(2).ToArray() switch
    {
        [var level, var next] => level.CategoryID != next.CategoryID,
        [_] => true,
        _ => false,
    };

    public VelquorCategory? GetVelquorCategory(string? categoryID)
    {
        if (string.IsNullOrWhiteSpace(categoryID))
            return null;

        if (!cachedCategories.ContainsKey(categoryID) && Categories?.FirstOrDefault(category => category.Id == categoryID) is { } record)
            cachedCategories[categoryID] = new(record, images.GetSprite(record.Placeholder), logger);
        return cachedCategories.GetValueOrDefault(categoryID);
    }

    public VelquorCategory? GetVelquorCategoryForLevel(string? levelID) =>
        GetVelquorCategory(FromLevelOn(BasicMapLevels, levelID).FirstOrDefault()?.CategoryID);

    public VelquorCategory? GetNextVelquorCategoryForLevel(string? levelID) =>
        GetVelquorCategory(FromLevelOn(BasicMapLevels, levelID).Select(entry => entry.CategoryID).Distinct().ElementAtOrDefault(1));

    /// <summary>The two halves of a category's picture, for the animation that breaks it.</summary>
    public (Picture? First, Picture? Second) GetIconCategoriesAnimation(string? placeholder) => string.IsNullOrWhiteSpace(placeholder)
        ? default
        : (images.GetSprite(placeholder + "_broken1", isAnimationIcon: true),
            images.GetSprite(placeholder + "_broken2", isAnimationIcon: true));

    // A blank id names no level: it has no letters opened, no category and no run.
    private IEnumerable<LevelMapData.LevelMapElement> FromLevelOn(LevelMap? levelMap, string? levelID) =>
        !string.IsNullOrWhiteSpace(levelID) && GetLevelIndexInMap(levelMap, levelID) is >= 0 and var index ? levelMap!.Skip(index) : [];
}
