/*
 * Gives the reconciling code one view of the player's profile, the two booster systems and the
 * level handler. It keeps no state of its own: balances come from the profile, unsent changes from
 * the counters of the booster systems.
 */
namespace Velquor.Game.Backend;

/// <inheritdoc cref="IDeviceProgress"/>
public sealed class DeviceProgress(IPlayerProfile profile, PlayerProgressHandler progress, HintSystem hints, IMistakesCheckSystem checks)
    : IDeviceProgress
{
    /// <summary>A balance whose unsent change was lost keeps the device's count, and the change is rebuilt.</summary>
    public BoosterCounts Balances
    {
        get => new(profile.MistakesCheckCount, profile.HintsCount);
        // UpdateHints takes the hints first and the checks second, the reverse of BoosterCounts.
        set => progress.UpdateHints(
            hints.Unsent.Merge(profile.HintsCount, value.Hints),
            checks.Unsent.Merge(profile.MistakesCheckCount, value.Checks));
    }

    /// <summary>
    /// A counter that is lost for the present balance reads as 0, so it is neither reported nor
    /// added to a loaded balance.
    /// </summary>
    public BoosterCounts Unsent => new(
        checks.Unsent.IsLostFor(profile.MistakesCheckCount) ? 0 : checks.HintsLevelBalance,
        hints.Unsent.IsLostFor(profile.HintsCount) ? 0 : hints.HintsLevelBalance);

    public void SubtractReported(BoosterCounts reported)
    {
        checks.SubtractBalance(reported.Checks);
        hints.SubtractBalance(reported.Hints);
    }

    public IReadOnlyList<string> CompletedLevels(bool isRare) => isRare ? progress.IDRareLevels : progress.IDEndedLevels;

    public bool IsLevel(string id, bool isRare) => progress.IsPassable(id, isRare);

    public Task ReplaceCompletedLevels(bool isRare, string[] ids)
    {
        if (isRare)
            progress.UpdateRareLevelProgressData(ids);
        else
            progress.UpdateLevelProgressData(ids);
        return progress.UpdateLevelDtoAsync();
    }
}
