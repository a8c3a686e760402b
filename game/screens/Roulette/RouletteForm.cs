namespace Velquor.Game.Screens;

/// <summary>Spins through the categories before a random level, and stops at that level's own.</summary>
public sealed partial class RouletteForm(TaskPathManager taskPath, LevelProvider levels, Random random) : View
{
    /// <summary>Rows that differ from their neighbour and from the target, as far as there are categories for that.</summary>
    /// <returns>The ids from top to bottom; the last but one is the target.</returns>
    public static string[] DrawRows(IReadOnlyList<string> categoryIds, string targetId, int count, Random random)
    {
        var others = categoryIds.Where(id => id != targetId).Distinct().DefaultIfEmpty(targetId).ToList();
        var rows = new string[count];
        for (var row = 0; row < count; row++)
        {
            var previous = rows.ElementAtOrDefault(row - 1);
            var choices = others.Count > 1 ? others.FindAll(id => id != previous) : others;
            rows[row] = choices[random.Next(choices.Count)];
        }

        rows[^2] = targetId;
        return rows;
    }

    /// <param name="onComplete">Called when the reel has stopped, unless the player cancels or another show begins.</param>
    public void Show(Action? onComplete)
    {
        Active = true;
        UpdateRouletteData();
        SpinReel().OnComplete(() => onComplete?.Invoke());
    }

    public void CancelClick() => Active = false;

    protected override void OnDisable() => reel.KillTweens();

    private void UpdateRouletteData()
    {
        var target = taskPath.CurrentTask?.ParentCategory ?? VelquorCategory.Unknown("");
        var ids = DrawRows([.. levels.Categories?.Select(category => category.Id) ?? []], target.Id, lines.Length, random);
        foreach (var (line, id) in lines.Zip(ids))
        {
            var category = levels.GetVelquorCategory(id) ?? target;
            line.SetData(category.Name, category.Icon);
        }
    }
}
