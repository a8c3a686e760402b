namespace Velquor.Game.Daily;

/// <summary>Tells the player, over the win screen, that the older daily challenge has opened. It goes with the level.</summary>
public sealed class DailyChallengeOpenPopUp(LevelMessenger level, IHapticProvider haptics) : StatePartView
{
    private readonly PartLifetime lifetime = new(level);
    private Button goOn = null!;

    public override void InitStatePart()
    {
        Active = false;
        lifetime.On<ShowDailyChallengeOpenPopUpLevelEvent>(() =>
        {
            haptics.Play(HapticType.Success, false);
            (Active, goOn.Interactable) = (true, true);
        });
    }

    public override void DisposeStatePart()
    {
        lifetime.End();
        Active = false;
    }

    /// <summary>It goes away by itself in a moment, and its button, or Enter or the back key, lets the player go on at once.</summary>
    protected override Node Build() => Kit.Popup("DailyChallenge.Opened",
        Kit.Emblem("items/medal_gold", Theme.Daily),
        Kit.Note("DailyChallenge.Info"),
        goOn = Kit.PrimaryButton("Button.Continue", Theme.Daily));

    protected override void OnBuilt()
    {
        goOn.Does(() =>
        {
            goOn.Interactable = false;
            level.RaiseEvent(new DailyChallengeOpenPopUpDismissedLevelEvent());
        });
        this.Stretch().OnLayer(Layers.Screens - 1).Hidden();
        Own(Disposable.Create(lifetime.End));
    }
}
