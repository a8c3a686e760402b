namespace Velquor.Game.App;

/// <summary>The world of the scripted tutorial. Its scenario starts the level's parts.</summary>
public sealed class TutorialStateFacade : BoardStateFacade
{
    public override void SwitchOnState()
    {
    }

    protected override Node Build() =>
        base.Build().Holding(Bound<TutorialForegroundController>(), Bound<TutorialNotifier>(), Bound<TutorialSkipContainer>());
}
