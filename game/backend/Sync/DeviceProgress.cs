namespace Velquor.Game.Backend;

/// <inheritdoc cref="IDeviceProgress"/>
public sealed class DeviceProgress(IPlayerProfile profile, PlayerProgressHandler progress, HintSystem hints, IMistakesCheckSystem checks)
    : IDeviceProgress
{
    public BoosterCounts Balances
    {
        get => new(profile.MistakesCheckCount, profile.HintsCount);
        set => progress.UpdateHints(value.Hints, value.Checks);
    }

    public BoosterCounts Unsent => new(checks.HintsLevelBalance, hints.HintsLevelBalance);

    public void SubtractReported(BoosterCounts reported)
    {
        checks.SubtractBalance(reported.Checks);
        hints.SubtractBalance(reported.Hints);
    }

    public IReadOnlyList<string> CompletedLevels(bool isRare) => isRare ? progress.IDRareLevels : progress.IDEndedLevels;

    public Task ReplaceCompletedLevels(bool isRare, string[] ids)
    {
        if (isRare)
            progress.UpdateRareLevelProgressData(ids);
        else
            progress.UpdateLevelProgressData(ids);
        return progress.UpdateLevelDtoAsync();
    }
}
