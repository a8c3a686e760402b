namespace Velquor.Game.Screens;

/// <summary>A popup that opens with a punch and fades away. Its layout is a <c>Kit.Popup</c>, or it names its two parts.</summary>
public abstract class SmoothPopUp : UIForegroundElementView
{
    private Tween? sequence;

    protected virtual Node Background => Frame.Scrim;

    protected virtual Node PopupContainer => Frame.Card;

    private PopupFrame Frame => field ??= Find<PopupFrame>() ?? throw new InvalidOperationException($"{Name} has no popup frame.");

    public override void ShowView()
    {
        sequence?.Kill();
        Background.Alpha = 0;
        BringToFront();
        base.ShowView();

        // The punch takes the place of the frame's own entrance: one swell, and back.
        PopupContainer.KillTweens();
        (PopupContainer.Alpha, PopupContainer.Scale, PopupContainer.Interactable) = (1, Vector2.One, true);
        sequence = this.Animate().On(Background).FadeTo(1, 0.3).With().On(PopupContainer).Punch(0.04f, 0.6, swings: 1);
    }

    public override void HideView()
    {
        sequence?.Kill();
        Background.Alpha = 1;

        // A button that is fading away has had its click.
        PopupContainer.Interactable = false;
        sequence = this.Animate().On(PopupContainer).FadeTo(0, 0.2).On(Background).FadeTo(0, 0.2).OnComplete(base.HideView);
    }
}
