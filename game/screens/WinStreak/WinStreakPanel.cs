namespace Velquor.Game.Screens;

/// <summary>The win streak under the new rules: a bar of wins that leads to a gift of opened letters.</summary>
public sealed partial class WinStreakPanel(IHapticProvider haptics) : View
{
    private const double FadeTime = 0.7;
    private const double StepTime = 0.3;

    private readonly Dictionary<int, WinStreakMilestone> marks = [];
    private WinStreakService? streak;
    private int[] milestones = [];

    private bool showsMarks;

    public void Init(WinStreakService service)
    {
        (streak, milestones) = (service, service.GetMileStones());
        showsMarks = ShowsMarks(milestones, showsMarks);
        var wins = service.WinStreakData.WinStreakEventCounter;
        bar.MaxValue = Math.Max(service.WinStreakStagesCount, 1);
        BuildMarks(wins);
        SetTimer(service.WinStreakTimer.GetEventTimer());
        SetProgress(wins);
        ShowGift(service.GetOpenLettersCount());
    }

    /// <summary>
    /// Whether the marks are drawn: not where the first stands far off, yes where some stage takes more than one win, and
    /// otherwise as they were.
    /// </summary>
    public static bool ShowsMarks(int[] milestones, bool shownBefore) =>
        milestones is not [> 1, ..] && (shownBefore || milestones.Zip(milestones.Skip(1)).Any(pair => pair.Second - pair.First > 1));

    /// <summary>The time left, under a clock that says what the figures count.</summary>
    public void SetTimer(string text) => (timer.Text, clock.Active) = (text, text.Length > 0);

    public void SetProgress(float progress)
    {
        bar.Value = progress;
        position.Localize("Progress.Position", (int)bar.Value, (int)bar.MaxValue);
        card.Face.Border = new Outline(Theme.Gold, bar.Value >= bar.MaxValue ? 6 : 0);
    }

    /// <summary>Fades in and grows by the level that has just been won.</summary>
    public async Task ShowWithAnimAsync()
    {
        var from = bar.Value;
        (Alpha, Active) = (0, true);
        await this.AnimateAnew().FadeTo(1, FadeTime, Ease.Linear).Value(from, from + 1, StepTime, SetProgress, Ease.Linear);
        if (!milestones.Contains((int)from + 1))
        {
            return;
        }

        marks.GetValueOrDefault((int)from + 1)?.PlayAnimation();
        await this.AnimateAnew().Wait(StepTime).Call(OpenGift).Wait(StepTime);
    }

    public void ShowInfo() => streak?.ShowWinStreakEventScreen();

    private void OpenGift()
    {
        if (streak?.GetOpenLettersCount() is > 0 and var letters)
        {
            ShowGift(letters);
            gift.AnimateAnew().Punch(0.35f, 2 * StepTime);
            haptics.Play(HapticType.RigidImpact, false);
        }
    }
}
