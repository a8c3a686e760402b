namespace Velquor.Game.Daily;

// The chests along a month, and the postcard for a whole one.
public sealed partial class DailyChallengeV2Service
{
    private const string RewardSource = "dc";

    public event Action? OnCopyBoosterCollected;

    /// <summary>Those of the viewed month.</summary>
    public IReadOnlyList<Dc2MilestoneMap> GetMilestones() => MilestonesOf(ViewedMonth);

    public bool IsRewardClaimed(int milestoneIndex) => DailyChallengeData.IsRewardClaimed(ViewedMonth, milestoneIndex);

    /// <summary>Whether a chest of today's month waits, whichever month the calendar showed last.</summary>
    public bool HasClaimableRewards()
    {
        var today = dates.Today;
        var completed = GetCompletedDaysInCurrentMonth(today);
        return MilestonesOf(today).Index()
            .Any(milestone => completed >= milestone.Item.LevelsWin && !DailyChallengeData.IsRewardClaimed(today, milestone.Index));
    }

    /// <summary>Grants on every call: the chest on the bar is what allows only one.</summary>
    public void MarkRewardClaimed(int milestoneIndex)
    {
        var reward = GetMilestones()[milestoneIndex];
        DailyChallengeData.MarkRewardClaimed(ViewedMonth, milestoneIndex);
        hints.Value.AddHints(reward.HintAmount, RewardSource);
        AddCopyBoosters(reward.BoosterCopyAmount);
        SendCopyBoosterCollected(reward.BoosterCopyAmount);
        PublishProgress();
    }

    public void SendCopyBoosterCollected(int amount)
    {
        var count = Math.Max(profile.BoosterCopyData?.BoosterCopyCount ?? 0, 0);
        analytics.Value.SendItemCollectedEvent(AnalyticsConstants.BoosterCopy, RewardSource, amount, count);
        OnCopyBoosterCollected?.Invoke();
    }

    public void SendPostCardCollected() =>
        analytics.Value.SendItemCollectedEvent("dc_postcard", RewardSource, 1, DailyChallengeData.CompletedMonths.Count);

    // A count of -1 stands for a starting amount that is still to come: it is no debt, and an empty chest must not end it.
    // A chest of less than none takes boosters away, down to none.
    private void AddCopyBoosters(int amount)
    {
        var boosters = profile.BoosterCopyData ??= new BoosterCopyData();
        if (amount != 0)
        {
            boosters.BoosterCopyCount = Math.Max(boosters.BoosterCopyCount, 0) + amount;
        }
    }

    private List<Dc2MilestoneMap> MilestonesOf(DateTime date) =>
        [.. DailyChallengeConfig.Dc2MilestoneMap.Where(milestone => milestone.Month == date.Month)];
}
