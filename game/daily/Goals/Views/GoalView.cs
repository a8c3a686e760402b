namespace Velquor.Game.Daily;

/// <summary>A row of the goals panel: what to do, a bar, and the count or a tick. The last row is the locked secret level.</summary>
public sealed class GoalView(IHapticProvider haptics) : View
{
    private const float Step = 0.5f;

    private Label description = null!;
    private Slider bar = null!;
    private Label count = null!;
    private Node completeIcon = null!;
    private Node lockIcon = null!;

    /// <summary>Shows the progress as it was last shown; what is newer waits for <see cref="InitAsync"/>.</summary>
    public void Init(Goal goal)
    {
        var isComplete = goal.OldCount >= goal.GoalCount;
        description.Localize($"DailyGoals.{goal.Type}");
        (bar.Value, completeIcon.Active, count.Active) = (ShownShare(goal), isComplete, !isComplete);
        ShowCount(goal);
    }

    public void InitAsLevel()
    {
        description.Localize("DailyGoals.Title.SecretLevel");
        (description.Color, bar.Active, count.Active, lockIcon.Active) = (Theme.Muted, false, false, true);
    }

    /// <summary>Plays the progress that was made since the goal was last shown.</summary>
    public async Task InitAsync(Goal goal)
    {
        if (!goal.Changed)
            return;

        goal.ApplyChanges();
        var progress = this.Animate().Wait(Step).Call(() => ShowCount(goal))
            .Value(bar.Value, ShownShare(goal), Step, share => bar.Value = share);
        if (goal.IsComplete)
            AddTick(progress);

        await progress;
    }

    protected override Node Build() => Kit.Row(
        description = Kit.Body().With(label => label.FontSize = Theme.Caption.Size + 2).Left().OneLine().Grow(),
        bar = Kit.ProgressBar().Sized(220, 20),
        new Overlay(
            count = Kit.Caption().Right().OneLine(),
            completeIcon = Kit.Disc(Theme.Action, 46, Kit.Icon(Icon.Check, 30, Theme.Card)).At(Anchor.Right).Hidden(),
            lockIcon = Kit.Icon(Icon.Lock, 42, Theme.Muted).At(Anchor.Right, -2).Hidden()).Sized(136, 48))
        .Gap(16).Sized(height: 56);

    private static float ShownShare(Goal goal) => Math.Min((float)goal.OldCount / goal.GoalCount, 1);

    private void ShowCount(Goal goal) => count.Text = FormattableString.Invariant($"{goal.OldCount}/{goal.GoalCount}");

    private void AddTick(Tween progress)
    {
        (completeIcon.Active, completeIcon.Scale) = (true, Vector2.Zero);
        progress.On(count).ScaleTo(0, Step, Ease.OutSine).With().FadeTo(0, 0.3, Ease.OutSine).Wait(0.2)
            .On(completeIcon).ScaleTo(1, Step, Ease.OutSine).Call(() => haptics.Play(HapticType.LightImpact, false));
    }
}
