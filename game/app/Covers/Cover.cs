namespace Velquor.Game.App;

/// <summary>A sheet over the whole window. It takes every click from the start of a fade-in to the end of the fade-out.</summary>
public abstract class Cover : Box
{
    // Of a fade-out, the share in which the logo goes, before the paper: fading together, it would be seen beside the
    // logo of the screen coming in beneath, at another height.
    private const float LogoShare = 0.4f;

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

        var logoTime = 0.0;
        foreach (var logo in FindAll<WaitingLogo>())
        {
            logoTime = alpha > 0 ? 0 : seconds * LogoShare;
            _ = logo.AnimateAnew().FadeTo(alpha > 0 ? 1 : 0, logoTime).Unscaled();
        }

        var fade = this.AnimateAnew().Wait(logoTime).FadeTo(alpha, seconds - logoTime, ease).Unscaled().OnComplete(() => Active = alpha > 0);
        using (cancellationToken.Register(fade.Complete))
            await fade;
    }

    private void Force(bool isShown)
    {
        fades++;
        this.KillTweens();
        (Alpha, Active) = (isShown ? 1 : 0, isShown);
        foreach (var logo in FindAll<WaitingLogo>())
        {
            logo.KillTweens();
            logo.Alpha = 1;
        }
    }
}
