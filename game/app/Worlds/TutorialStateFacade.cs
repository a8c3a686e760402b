namespace Velquor.Game.App;

/// <summary>The world of the scripted tutorial. Its scenario starts the level's parts.</summary>
public sealed class TutorialStateFacade(IForegroundUIViewHandler foreground) : BoardStateFacade
{
    // Keeps the back key from the pause popup: start-up goes on only when the tutorial has been won or skipped.
    public override void SwitchOnState() => foreground.AddOpenedView(this);

    protected override Node Build()
    {
        Context.Resolve<CheatPanel>().IsOffered = false;
        return base.Build().Holding(Bound<TutorialForegroundController>(), Bound<TutorialNotifier>(), Bound<TutorialSkipContainer>());
    }
}
