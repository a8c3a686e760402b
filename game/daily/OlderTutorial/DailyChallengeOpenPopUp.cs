namespace Velquor.Game.Daily;

/// <summary>Tells the player, over the win screen, that the older daily challenge has opened. It goes with the level.</summary>
public sealed class DailyChallengeOpenPopUp(LevelMessenger level, IHapticProvider haptics) : StatePartView
{
    private readonly PartLifetime lifetime = new(level);

    public override void InitStatePart()
    {
        Active = false;
        lifetime.On<ShowDailyChallengeOpenPopUpLevelEvent>(() =>
        {
            haptics.Play(HapticType.Success, false);
            Active = true;
        });
    }

    public override void DisposeStatePart()
    {
        lifetime.End();
        Active = false;
    }

    /// <summary>It asks for nothing: the win screen takes the player on in a moment.</summary>
    protected override Node Build() => Kit.Popup("DailyChallenge.Opened",
        Kit.Emblem("items/medal_gold", Theme.Daily),
        Kit.Note("DailyChallenge.Info")).GoesAwayByItself();

    protected override void OnBuilt()
    {
        this.Stretch().OnLayer(Layers.Screens - 1).Hidden();
        Own(Disposable.Create(lifetime.End));
    }
}
