namespace Velquor.Game.Screens;

/// <summary>A number of wins on the streak's dial. The last one that the arrow has reached lights up.</summary>
public sealed class SpeedometerMark : Overlay
{
    private const float PunchForce = 0.2f;

    private readonly Box highlight;
    private readonly Label number;

    public SpeedometerMark(float size)
    {
        this.Square(size).Filled(Theme.Card, Round).Bordered(Theme.Line, 5);
        highlight = Add(new Box(Theme.Wash(Theme.Gold), Round) { Alpha = 0 }.Bordered(Theme.Gold.Darker(0.15f), 8));
        number = Add(Kit.Text(Theme.Small, Theme.Ink).Bold().OneLine());
    }

    public Color TextColor { get => number.Color; set => number.Color = value; }

    public void SetText(string text) => number.Text = text;

    /// <summary>Lights up with a punch over the given time, or goes out at once.</summary>
    public void SetHighlighted(bool isOn, double seconds)
    {
        this.KillTweens();
        Scale = Vector2.One;
        if (isOn)
        {
            this.Animate().Punch(PunchForce, seconds, swings: 1).With().On(highlight).FadeTo(1, seconds);
        }
        else
        {
            highlight.Alpha = 0;
        }
    }
}
