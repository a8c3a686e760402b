namespace Velquor.Modules.Ui;

/// <summary>A screen of the screen service. It covers the canvas, is transparent until shown and is destroyed once hidden.</summary>
public abstract class UIScreen : View
{
    private Task? hiding;

    protected UIScreen()
    {
        this.Stretch();
        Alpha = 0;
    }

    protected float FadeDuration { get; set; } = 0.25f;

    protected IUiService UIService => field ??= Context.Resolve<IUiService>();

    private IEventSystemHandler InputSwitch => field ??= Context.Resolve<IEventSystemHandler>();

    public void Show(bool animate = true)
    {
        Appear(animate).Forget();
        OnShow();
    }

    public async Task ShowAsync(bool animate = true)
    {
        await Appear(animate);
        if (!IsDestroyed)
            OnShow();
    }

    public void Hide(bool animate = true) => HideAsync(animate).Forget();

    /// <summary>A screen hides once: a second call joins the first.</summary>
    public Task HideAsync(bool animate = true)
    {
        if (hiding is null)
        {
            hiding = Task.CompletedTask;
            hiding = Disappear(animate);
        }

        return hiding;
    }

    protected virtual void OnShow()
    {
    }

    protected virtual void OnHide()
    {
    }

    private Task Appear(bool animate)
    {
        UIService.RegisterScreen(this);
        InputSwitch.EnableInput();
        if (animate)
            return Fade(1).Task;

        Alpha = 1;
        return Task.CompletedTask;
    }

    private async Task Disappear(bool animate)
    {
        UIService.UnregisterScreen(this);
        if (animate)
        {
            // A screen that is shown meanwhile turns input on again, and this one must not take a second click.
            BlocksHits = false;
            InputSwitch.DisableInput();
            await Fade(0).Wait(FadeDuration);
            InputSwitch.EnableInput();
        }

        try
        {
            OnHide();
        }
        finally
        {
            Destroy();
        }
    }

    // Not the node's own tween: whoever waits for it goes on even if the screen is destroyed.
    private Tween Fade(float alpha) => Own(Tween.Sequence()).On(this).FadeTo(alpha, FadeDuration).Unscaled();
}
