namespace Velquor.Game.Screens;

/// <summary>Says that giving up ends the win streak, beside the picture of the streak's kind.</summary>
public sealed class StreakWarning(WinStreakService streak) : View
{
    private Image picture = null!;

    protected override Node Build() =>
        Kit.Row(picture = Kit.Picture(null, 120), Kit.Body("Streak.Warning").Left().Grow())
            .Padded(32, Theme.Gap).Filled(Theme.Wash(Theme.Gold), Theme.CardRadius);

    protected override void OnEnable() => picture.Picture = Picture.Named(streak.IsNewWinStreak ? "items/gift" : "items/speedometer");
}
