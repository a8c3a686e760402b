/*
 * Stands in memory for the player's device: Earn moves the balances and the unsent changes
 * together, while SubtractReported lowers only the unsent ones, so 5 hints earned, 1 spent and 5
 * reported leave -1 still to send.
 */
namespace Velquor.Game.Tests.Backend;

/// <summary>A player's progress without a profile behind it.</summary>
internal sealed class FakeDevice : IDeviceProgress
{
    public BoosterCounts Balances { get; set; }

    public BoosterCounts Unsent { get; private set; }

    public List<string> Levels { get; } = [];

    public List<string> RareLevels { get; } = [];

    public void Earn(int checks, int hints)
    {
        Balances = new BoosterCounts(Balances.Checks + checks, Balances.Hints + hints);
        Unsent = new BoosterCounts(Unsent.Checks + checks, Unsent.Hints + hints);
    }

    public void SubtractReported(BoosterCounts reported) =>
        Unsent = new BoosterCounts(Unsent.Checks - reported.Checks, Unsent.Hints - reported.Hints);

    public IReadOnlyList<string> CompletedLevels(bool isRare) => isRare ? RareLevels : Levels;

    public HashSet<string> NoLevels { get; } = [];

    /// <summary>
    /// Passes whatever id a test makes up, such as "a", unless the test has put it in NoLevels;
    /// isRare plays no part.
    /// </summary>
    public bool IsLevel(string id, bool isRare) => !NoLevels.Contains(id);

    public Task ReplaceCompletedLevels(bool isRare, string[] ids)
    {
        var list = isRare ? RareLevels : Levels;
        list.Clear();
        list.AddRange(ids);
        return Task.CompletedTask;
    }
}
