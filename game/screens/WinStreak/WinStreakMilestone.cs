/*
 * A round mark with a number, whose fill, border and ink SetReached changes together so that the
 * number stays readable. The constructor paints it unreached; PlayAnimation paints it reached and
 * adds a punch.
 */
namespace Velquor.Game.Screens;

/// <summary>A number of wins marked on the streak's bar.</summary>
public sealed class WinStreakMilestone : Overlay
{
    private static readonly Color UnreachedInk = Color.Black;

    private readonly Label number;

    public WinStreakMilestone(float size)
    {
        number = this.Square(size).Add(Kit.Small().Bold().OneLine());
        SetReached(false);
    }

    public void SetText(string text) => number.Text = text;

    public void SetReached(bool reached)
    {
        this.Filled(reached ? Theme.Gold.Darker(0.3f) : Theme.Card, Round).Bordered(reached ? Theme.Gold : Theme.Line, 5);
        number.Color = reached ? Theme.Card : UnreachedInk;
    }

    public void PlayAnimation()
    {
        SetReached(true);
        // The punch starts from full size, even if an earlier one was cut short.
        Scale = Vector2.One;
        this.AnimateAnew().Punch(0.4f, 0.6);
    }
}
