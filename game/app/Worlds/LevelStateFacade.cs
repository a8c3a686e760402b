namespace Velquor.Game.App;

/// <summary>The world of a level, which starts once the fade has lifted from its board.</summary>
public sealed class LevelStateFacade(LevelMessenger level, IInstanceContainer<FadeScreen> fade, IClock clock) : BoardStateFacade
{
    public override void SwitchOnState() => SwitchOnAsync().Forget();

    private async Task SwitchOnAsync()
    {
        await clock.NextFrame(Lifetime);
        Bootstrap.RaiseEvent(new StartLevelPartsEvent());
        await fade.Instance!.HideFade();
        if (!IsDestroyed)
            level.RaiseEvent<LevelStartedLevelEvent>();
    }
}
