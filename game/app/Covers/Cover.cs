namespace Velquor.Game.App;

/// <summary>A sheet over the whole window. It takes every click from the start of a fade-in to the end of the fade-out.</summary>
public abstract class Cover : Box
{
    protected Cover()
        : base(Theme.Paper) => this.Stretch().Bleeding().Solid();

    public void ForceShow() => Force(isShown: true);

    public void ForceHide() => Force(isShown: false);

    /// <summary>Ends early if another fade takes over. A cancellation jumps to the end.</summary>
    protected async Task FadeTo(float alpha, double seconds, Ease ease, CancellationToken cancellationToken)
    {
        if (alpha > 0)
            Active = true;

        var fade = this.AnimateAnew().FadeTo(alpha, seconds, ease).Unscaled().OnComplete(() => Active = alpha > 0);
        using (cancellationToken.Register(fade.Complete))
            await fade;
    }

    private void Force(bool isShown)
    {
        this.KillTweens();
        (Alpha, Active) = (isShown ? 1 : 0, isShown);
    }
}
