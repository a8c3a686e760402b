namespace Velquor.Game.Level;

/// <summary>Lists that hold one list for each stage.</summary>
internal static class StageLists
{
    /// <summary>The list of a stage, which is made on demand together with those before it.</summary>
    public static List<T> GrownTo<T>(this List<List<T>> stages, int stageIndex)
    {
        while (stages.Count <= stageIndex)
            stages.Add([]);
        return stages[stageIndex];
    }
}
