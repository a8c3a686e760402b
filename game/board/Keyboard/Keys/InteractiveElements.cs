/*
 * Colours one graphic of a key, at once through Show or over Duration by tweens. Each change first
 * deals with the tweens still running on that graphic, or an older one would go on writing its
 * colour. Font weight changes only when the graphic is a Label, so a face ignores it.
 */
namespace Velquor.Game.Board;

/// <summary>One coloured part of a key: its face, or its letter.</summary>
public sealed class InteractiveElements(Graphic graphic, Color activeColor, Color inactiveColor)
{
    public const float Duration = 0.4f;

    public void SetActiveColor(Color color) => activeColor = color;

    public void SetActive() => Show(activeColor);

    public void SetInactive() => Show(inactiveColor);

    public void SetInactiveAnim()
    {
        SetWeight(FontWeight.Medium);
        graphic.AnimateAnew().ColorTo(inactiveColor, Duration);
    }

    public void ColorValidationAnim()
    {
        SetWeight(FontWeight.Bold);
        graphic.AnimateAnew().ColorTo(BoardStyle.Correct, Duration);
    }

    public void ColorMistakeAnim(bool isDisabled)
    {
        // The colour to return to is picked at the call: a key disabled during the flash still
        // goes back to its active colour.
        graphic.CompleteTweens();
        graphic.Animate().ColorTo(BoardStyle.Incorrect, Duration).Wait(Duration)
            .ColorTo(isDisabled ? inactiveColor : activeColor, Duration);
    }

    /// <summary>The face goes green under a white letter, and then both go grey.</summary>
    public void AllKeyValidationAnim(float delay)
    {
        if (graphic is Label)
            graphic.Color = BoardStyle.Correct;

        // With the delay of 0.2 that KeyboardButtonView passes, this takes 0.4 + 0.2 + 0.4 = 1
        // second and ends together with the key's jump.
        graphic.AnimateAnew().ColorTo(graphic is Label ? Color.White : BoardStyle.Correct, Duration)
            .Wait(delay).ColorTo(inactiveColor, Duration).Call(() => SetWeight(FontWeight.Medium));
    }

    private void Show(Color color)
    {
        graphic.KillTweens();
        graphic.Color = color;
    }

    private void SetWeight(FontWeight weight)
    {
        if (graphic is Label letter)
            letter.Style = letter.Style with { Weight = weight };
    }
}
