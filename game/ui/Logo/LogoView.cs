/*
 * Builds a cell for each letter in the constructor; Wave later animates the first child of each
 * cell, the letter's tile, and not the number below it.
 */
namespace Velquor.Game.Ui;

/// <summary>The game's name as a row of solved cells, each over its cipher number.</summary>
public sealed class LogoView : Row
{
    private static readonly TextStyle LetterStyle = Theme.Display with { Size = 80 };
    private static readonly int[] Ciphers = [9, 2, 14, 7, 21, 5, 11, 18];

    public LogoView(string title = "Velquor")
    {
        Spacing = 12;
        // Cells share 900 units, gaps included: ten letters get 78 each, while the default seven
        // would get about 116.6 and are held to 114.
        var width = Math.Min(114, 900f / title.Length - Spacing);
        // With an even count the picked cell is the one left of the middle, index 3 of 8.
        Add(title.ToUpperInvariant().Select((letter, index) => Cell(letter, index, width, isPicked: index == (title.Length - 1) / 2)));
    }

    /// <summary>Lets the letters hop, one after another.</summary>
    public Tween Wave()
    {
        var wave = this.AnimateAnew();
        // Starts are 0.08 apart and a hop lasts 0.45, so neighbouring hops overlap.
        foreach (var (index, cell) in Children.Index())
            wave.At(index * 0.08).On(cell.Children[0]).Shake(new Vector2(0, 44), 0.45, swings: 1);
        return wave;
    }

    private static Column Cell(char letter, int index, float width, bool isPicked) => Kit.Column(
        new Overlay(Kit.Text(LetterStyle, isPicked ? Theme.Card : Theme.Ink).Saying(letter.ToString()))
            .Filled(isPicked ? Theme.Action : Theme.Card, Theme.KeyRadius)
            .Lipped(isPicked ? Theme.Action.Darker(0.26f) : Theme.Line, 8).Sized(width, 132),
        Kit.Caption().Saying(Ciphers[index % Ciphers.Length].ToString(CultureInfo.InvariantCulture)));
}
