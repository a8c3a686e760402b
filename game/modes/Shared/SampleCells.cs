namespace Velquor.Game.Modes;

/// <summary>Small still pictures of the board, with which the popups explain a rule.</summary>
public static class SampleCells
{
    private const float CellWidth = 92;
    private const float LetterHeight = 84;

    public static Column Card(params IEnumerable<Node?> lines) =>
        Kit.Column(lines).Gap(12).Padded(Theme.Gap, 32).Filled(Theme.Paper, Theme.CardRadius);

    /// <param name="cells">
    /// Cells between spaces: a letter and its number, as "O5"; "?" for no letter; "+" before a letter that has just come;
    /// "#1" and "#2" for a lock with that many dots.
    /// </param>
    public static Row Word(string cells) => new Row(cells.Split(' ').Select(Cell)).Gap(10);

    private static Column Cell(string code)
    {
        if (code[0] == '#')
        {
            var dots = Enumerable.Range(0, code[1] - '0').Select(_ => Kit.Disc(ModeStyle.LockedDot, 16));
            return Cell(Kit.Picture("items/lock", 72), new Row(dots).Gap(8), Color.Clear);
        }

        var isNew = code[0] == '+';
        var sign = code.TrimStart('+');
        var ink = sign[0] == '?' ? Theme.Muted : isNew ? Theme.Action : Theme.Ink;
        var ground = isNew ? Theme.Wash(Theme.Action) : Color.Clear;
        return Cell(Kit.Text(Theme.Heading, ink).Saying(sign[..1]), Kit.Small().Saying(sign[1..]), ground);
    }

    private static Column Cell(Node face, Node foot, Color ground) => new Column(
        new Overlay(face).Sized(height: LetterHeight),
        new Box(Theme.Muted, Box.Round).Sized(CellWidth - 24, 4),
        new Overlay(foot).Sized(height: 48))
        .Filled(ground, Theme.KeyRadius).Sized(CellWidth);
}
