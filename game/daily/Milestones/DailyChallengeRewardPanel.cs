/*
 * Draws a month's progress bar and stands a DcMilestone chest at each milestone day. Init must run
 * first: it stores the milestones, sets the bar's range and value, rebuilds the marks and draws
 * the chests, and AnimateProgress then counts on from the bar's value. A chest is known by its
 * index in `milestones`, and that index travels with a claim from the chest to OnRewardClaimed.
 * The panel keeps no record of claims: redraws ask the `isRewardClaimed` function they are given,
 * so whoever stores a claim calls UpdateRewardState afterwards.
 */
namespace Velquor.Game.Daily;

/// <summary>The bar of this month's completed days, with a chest at each milestone.</summary>
public sealed partial class DailyChallengeRewardPanel(ChestRewardAnimationPopup chestPopup, ILogger<DailyChallengeRewardPanel> logger)
    : View
{
    private readonly Dictionary<int, DcMilestone> views = [];
    private IReadOnlyList<Dc2MilestoneMap> milestones = [];

    /// <summary>The index of the milestone whose chest is being opened.</summary>
    public event Action<int>? OnRewardClaimed;

    /// <summary>
    /// With more milestones than pictures, Draw leaves all chests without one, the claimed ones
    /// too, so Chests.Closed is not asked for an index beyond its pictures.
    /// </summary>
    private bool HasPictures => milestones.Count <= Chests.Count;

    /// <summary>Shows the bar, or a notice in its place.</summary>
    public void SetSliderState(bool state) => (bar.Active, notification.Active) = (state, !state);

    public void SetProgress(float days) => progressBar.Value = days;

    public void Init(int progress, IReadOnlyList<Dc2MilestoneMap> monthMilestones, Func<int, bool> isRewardClaimed)
    {
        this.CompleteTweens();
        milestones = monthMilestones;
        // The last milestone is taken as the furthest, and the list must not be empty. A last
        // LevelsWin of 0 still gives a range of 1.
        progressBar.MaxValue = Math.Max(milestones[^1].LevelsWin, 1);
        SetProgress(progress);
        LayOutMarks();
        DrawMilestones(progress, isRewardClaimed, animate: false);
    }

    /// <summary>Adds one day to the bar, and wakes the chest that it reaches.</summary>
    public void AnimateProgress(Func<int, bool> isRewardClaimed)
    {
        // The next day is counted from the bar's value, so a run still under way is ended before
        // that value is read.
        this.CompleteTweens();
        if (progressBar.Value >= progressBar.MaxValue)
        {
            return;
        }

        // With the bar at 6, `reached` is 7, and a milestone whose LevelsWin is 7 is woken.
        var reached = (int)progressBar.Value + 1;
        var woken = views.Where(view => milestones[view.Key].LevelsWin == reached).Select(view => view.Value).ToList();
        var progress = this.Animate().Value(progressBar.Value, reached, 0.5, SetProgress, Ease.OutQuad);

        // A day that reaches no chest leaves the chests as they were, and those that wait keep calling.
        if (woken.Count > 0)
        {
            progress.At(0.4).Call(() =>
            {
                woken.ForEach(view => view.PlayAnimation());
                // Given `reached` and not the bar's value, which may still lie between two days.
                DrawMilestones(reached, isRewardClaimed, animate: true);
            });
        }
    }

    public void UpdateRewardState(int milestoneIndex, Func<int, bool> isRewardClaimed)
    {
        // A milestone at day 0 has no view, so its index can be missing here.
        if (views.ContainsKey(milestoneIndex))
        {
            Draw(milestoneIndex, isReached: true, isRewardClaimed(milestoneIndex), animate: false);
        }
    }

    public void HideAllBubblesExcept(DcMilestone shown)
    {
        foreach (var view in views.Values.Where(view => view != shown))
        {
            view.HideBubble();
        }
    }

    protected override void OnDisable() => this.CompleteTweens();

    private void LayOutMarks()
    {
        marks.DestroyChildren();
        views.Clear();
        // Dividers stand between days: a bar of 7 gets them at 1 to 6, if MostDividers is at least
        // 7.
        marks.Add(Enumerable.Range(1, Math.Min((int)progressBar.MaxValue, MostDividers) - 1).Select(day => AtDay(day, Divider())));
        // Indexed before filtering, so the keys stay positions in `milestones`: days 0, 7 and 14
        // give views 1 and 2.
        foreach (var (index, milestone) in milestones.Index().Where(milestone => milestone.Item.LevelsWin > 0))
        {
            var view = views[index] = marks.Add(AtDay(milestone.LevelsWin, Create<DcMilestone>()));
            view.SetText($"{milestone.LevelsWin}");
            view.SetMilestoneData(milestone);
            view.OnRewardClaimed += HandleRewardClaimed;
            view.OnBubbleShown += HideAllBubblesExcept;
        }
    }

    private void DrawMilestones(int progress, Func<int, bool> isRewardClaimed, bool animate)
    {
        if (!HasPictures)
        {
            logger.LogError("DailyChallengeRewardPanel: Not enough reward sprites for all milestones!");
        }

        foreach (var index in views.Keys)
        {
            Draw(index, progress >= milestones[index].LevelsWin, isRewardClaimed(index), animate);
        }
    }

    private void Draw(int index, bool isReached, bool isClaimed, bool animate)
    {
        views[index].SetReached(isReached);
        views[index].SetRewardSprite(!HasPictures ? null : isClaimed ? Chests.Claimed : Chests.Closed(index));
        views[index].SetRewardState(isReached, isClaimed, index, animate);
    }

    private void HandleRewardClaimed(int index)
    {
        chestPopup.PlayAnimation(index, milestones[index]);
        OnRewardClaimed?.Invoke(index);
    }
}
