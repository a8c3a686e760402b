namespace Velquor.Game.App;

/// <summary>A sheet over the whole window. It takes every click from the start of a fade-in to the end of the fade-out.</summary>
public abstract class Cover : Box
{
    private int fades;

    protected Cover()
        : base(Theme.Paper) => this.Stretch().Bleeding().Solid();

    public void ForceShow() => Force(isShown: true);

    public void ForceHide() => Force(isShown: false);

    /// <summary>Ends early if another fade takes over. A cancellation jumps to the end.</summary>
    protected async Task FadeTo(float alpha, double seconds, Ease ease, CancellationToken cancellationToken)
    {
        // A fade that runs stops where it stands and its waiter goes on, before anything else.
        var turn = ++fades;
        this.KillTweens();
        if (alpha > 0)
            Active = true;
        else if (Active && !cancellationToken.IsCancellationRequested)
        {
            // The first drawing of the screen beneath is slow, and would else take up the whole fade in one step, so that
            // the screen took clicks while it is still coming in.
            await FrameLoop.Current.NextFrame(CancellationToken.None);
            if (turn != fades)
                return;
        }

        var fade = this.AnimateAnew().FadeTo(alpha, seconds, ease).Unscaled().OnComplete(() => Active = alpha > 0);
        using (cancellationToken.Register(fade.Complete))
            await fade;
    }

    private void Force(bool isShown)
    {
        fades++;
        this.KillTweens();
        (Alpha, Active) = (isShown ? 1 : 0, isShown);
    }
}
