/*
 * Switches one small cell between three looks by turning its dash and outline on or off: empty
 * with both, a bare number with neither, and a letter with the dash alone.
 */
namespace Velquor.Game.Board;

/// <summary>A small cell of the quote's preview in the menu. It fills whatever size it is given.</summary>
public sealed class UIMenuKey : Node
{
    private readonly Box outline;
    private readonly Box dash;
    private readonly Label text;

    public UIMenuKey()
    {
        this.Sized(44, 58);
        outline = Add(new Box(Theme.Line, 8).Stretch(2));
        dash = Add(new Box(Theme.Muted, Box.Round).DockBottom(3, inset: 4, margin: 6));
        text = Add(Kit.Body().Bold().OneLine().Saying(GameConstants.UnknownSymbolText).Stretch());
    }

    /// <summary>
    /// Sets colours only, so a cell that shows a number or a letter keeps its hidden parts hidden.
    /// </summary>
    public void Construct(Color keysColor, Color keysBackgroundColor) => (text.Color, outline.Color) = (keysColor, keysBackgroundColor);

    /// <summary>
    /// The only way back to the outlined look, since SetNumbers and SetText both switch the outline
    /// off.
    /// </summary>
    public void ResetText(Color textColor, Color keysBackgroundColor)
    {
        (dash.Active, outline.Active, text.Text) = (true, true, GameConstants.UnknownSymbolText);
        Construct(textColor, keysBackgroundColor);
    }

    public void SetNumbers(string number) => (dash.Active, outline.Active, text.Text, text.Color) = (false, false, number, Color.Black);

    public void SetText(string symbol) => (dash.Active, outline.Active, text.Text, text.Color) = (true, false, symbol, Color.Black);
}
