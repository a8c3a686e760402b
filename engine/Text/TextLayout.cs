using System.Text;

namespace Velquor.Engine;

/// <summary>A character in its place: x from the start of its line. Markup has no glyph and no width.</summary>
internal record struct PlacedCharacter(char Character, FontWeight Weight,
    ushort Glyph, int Picture, float Advance, float X = 0, int Line = 0)
{
    public readonly bool IsSpace => Character is ' ' or '\n';

    public readonly bool HasInk => Picture >= 0 || (!char.IsWhiteSpace(Character) && !char.IsControl(Character));
}

/// <summary>A text broken into lines. It understands &lt;b&gt;, &lt;/b&gt; and &lt;sprite=N&gt;, and is indexed like its string.</summary>
internal sealed class TextLayout
{
    public const float PictureSize = 1.15f;

    private const float Tolerance = 0.01f;
    private const char NarrowSpace = '\u202F';
    private const float NarrowShare = 0.6f;
    private const string SpriteTag = "<sprite=";
    private const int EveryLine = -1;

    private readonly IReadOnlySet<string> shortWords;
    private float brokenAt;

    /// <param name="shortWords">The words of the text's language that never end a line (<see cref="Typesetting"/>).</param>
    public TextLayout(string text, TextStyle style, float width, IReadOnlySet<string>? shortWords = null)
    {
        Style = style;
        this.shortWords = shortWords ?? Typesetting.None;
        Characters = Shape(text, style);
        BreakLines(width + Tolerance);
        if (style.Pitch == 0 && EndsOnLoneWord())
            TakeASecondWordDown(width + Tolerance);
    }

    public TextStyle Style { get; }

    public PlacedCharacter[] Characters { get; }

    public List<float> LineWidths { get; } = [];

    public float LineHeight => Style.Size * Style.LineHeight;

    public Vector2 Size => new(LineWidths.Max(), LineWidths.Count * LineHeight);

    /// <summary>The text of each line, markup left out.</summary>
    public IReadOnlyList<TextLine> Lines()
    {
        var lines = new StringBuilder[LineWidths.Count];
        var ended = new bool[LineWidths.Count];
        for (var line = 0; line < lines.Length; line++)
            lines[line] = new StringBuilder();
        foreach (var character in Characters)
        {
            if (character.Character == '\n')
                ended[character.Line] = true;
            else if (character.Character != '\0')
                lines[character.Line].Append(character.Character);
        }

        return [.. lines.Select((line, at) => new TextLine(line.ToString(), ended[at], LineWidths[at]))];
    }

    /// <summary>
    /// Breaks the text again at the width, of those up to the given one that keep its number of lines, that leaves the
    /// fewest words alone (<see cref="Typesetting.LoneWords"/>) and, in a centred text, gives its lines the nearest
    /// lengths; the widest such break where several are as good, so that a text that reads well stays as it was broken.
    /// The narrower width may hold a single line, the others taking the whole one, so that a word can go down to a line
    /// that is wider than the one it leaves.
    /// </summary>
    public void Settle(float width, bool centred)
    {
        var (lines, room) = (LineWidths.Count, width + Tolerance);
        if (Style.Pitch != 0 || lines < 2 || LineWidths.Max() > room)
            return;

        // From the whole width, each try is a little narrower than the longest line of the last, so that every break the
        // width allows is seen once; a word wider than the try stands out of it on a line of its own, and no narrower try
        // would mend that.
        var best = (Width: brokenAt, Line: EveryLine, Cost: Cost(centred, room));
        for (var line = EveryLine; line < lines - 1 && best.Cost > 0; line++)
        {
            for (var narrower = room; narrower > room / 2 && best.Cost > 0; narrower = NarrowedWidth(line) - 0.5f)
            {
                BreakLines(narrower, line, room);
                if (LineWidths.Count != lines || NarrowedWidth(line) > narrower)
                    break;
                if (Cost(centred, room) is var cost && cost < best.Cost - 0.5f)
                    best = (narrower, line, cost);
            }
        }

        BreakLines(best.Width, best.Line, room);
    }

    // How long the lines that a narrower width holds run.
    private float NarrowedWidth(int line) => line == EveryLine ? LineWidths.Max() : LineWidths[line];

    // A word left alone weighs more than any unevenness of the lines, which is under a width's square for each line.
    private float Cost(bool centred, float width)
    {
        var lines = Lines();
        return (Typesetting.LoneWords(lines, shortWords).Count() * LineWidths.Count * width * width)
            + (centred ? Typesetting.Unevenness(lines) : 0);
    }

    /// <summary>One line needs no room for the gap to the next.</summary>
    public bool FitsIn(Vector2 box) => Size.X <= box.X + 0.5f && Size.Y - Math.Max(LineHeight - Style.Size, 0) <= box.Y + 0.5f;

    private static PlacedCharacter[] Shape(string text, TextStyle style)
    {
        var characters = new PlacedCharacter[text.Length];
        Array.Fill(characters, new PlacedCharacter('\0', style.Weight, 0, -1, 0));
        var weight = style.Weight;
        for (var i = 0; i < text.Length; i++)
        {
            var tag = TagAt(text, i);
            if (tag is "<b>" or "</b>")
                weight = tag is "<b>" ? FontWeight.Bold : style.Weight;
            else if (tag.Length > 0)
                characters[i] = new('\0', weight, 0, tag[^2] - '0', PictureSize * style.Size);
            else
                characters[i] = Shape(text[i], weight, style);
            i += Math.Max(tag.Length - 1, 0);
        }

        return characters;
    }

    private static PlacedCharacter Shape(char character, FontWeight weight, TextStyle style)
    {
        var (glyph, advance) = Typeface.Of(weight).GlyphOf(char.IsWhiteSpace(character) ? ' ' : character);

        // The narrow space that French puts before its ! ? : ; and inside « » is a little over half a space.
        if (character == NarrowSpace)
            advance *= NarrowShare;
        var ems = char.IsControl(character) ? 0 : (style.Pitch > 0 ? style.Pitch : advance) + style.LetterSpacing;
        return new PlacedCharacter(character, weight, glyph, -1, ems * style.Size);
    }

    private static ReadOnlySpan<char> TagAt(string text, int index) => text.AsSpan(index) switch
    {
        ['<', 'b', '>', ..] => "<b>",
        ['<', '/', 'b', '>', ..] => "</b>",
        [_, _, _, _, _, _, _, _, >= '0' and <= '9', '>', ..] rest when rest.StartsWith(SpriteTag) => rest[..(SpriteTag.Length + 2)],
        _ => [],
    };

    /// <summary>
    /// A last line of one word reads as left over. The lines are narrowed an em at a time, while they keep their count, until
    /// a second word goes down with it; where none can, the text stays as it was broken first.
    /// </summary>
    private void TakeASecondWordDown(float width)
    {
        var lines = LineWidths.Count;
        for (var narrower = width - Style.Size; narrower > width / 2; narrower -= Style.Size)
        {
            BreakLines(narrower);
            if (LineWidths.Count != lines)
                break;
            if (!EndsOnLoneWord())
                return;
        }

        BreakLines(width);
    }

    /// <summary>Whether the text wrapped, and its last line, which no line break of its own began, holds a single word.</summary>
    private bool EndsOnLoneWord()
    {
        var last = LineWidths.Count - 1;
        var first = Array.FindIndex(Characters, character => character.Line == last);
        if (last == 0 || first <= 0 || Characters[first - 1].Character == '\n')
            return false;

        var inked = Characters[first..].SkipWhile(character => !character.HasInk).Reverse().SkipWhile(character => !character.HasInk);
        return !inked.Any(character => character.IsSpace);
    }

    /// <param name="line">The one line that the width holds, the others taking <paramref name="rest"/>; or every line.</param>
    private void BreakLines(float width, int line = EveryLine, float rest = 0)
    {
        brokenAt = width;
        LineWidths.Clear();
        var (x, inked) = (0f, 0f);
        for (var start = 0; start < Characters.Length;)
        {
            var end = EndOfWord(start);
            var word = Characters.AsSpan(start..end);
            if (!word[0].IsSpace && inked > 0 && x + WidthOf(word) > (line == EveryLine || LineWidths.Count == line ? width : rest))
                EndLine();

            foreach (ref var character in word)
            {
                (character.X, character.Line) = (x, LineWidths.Count);
                x += character.Advance;
            }

            if (word[0].Character == '\n')
                EndLine();
            else if (!word[0].IsSpace)
                inked = x;
            start = end;
        }

        EndLine();

        void EndLine()
        {
            LineWidths.Add(inked);
            (x, inked) = (0, 0);
        }
    }

    /// <summary>
    /// A space is a word of its own. Fixed-pitch text stands for cells, whose words do not part at a hyphen; nor does a
    /// hyphen that joins a pronoun to its verb end a line. A word that may not end a line (a Russian one-letter word, a
    /// language's article or short preposition) goes down with the word after it; a dash that stands between spaces
    /// stays up with the word before it, as no line begins with one.
    /// </summary>
    private int EndOfWord(int start)
    {
        if (KeptWithNext(start) is { } space)
            return EndOfWord(space + 1);

        var end = start + 1;
        while (end < Characters.Length && !Characters[start].IsSpace && !Characters[end].IsSpace
            && !(Characters[end - 1].Character == '-' && end - start > 3 && Style.Pitch == 0 && !IsPronounAt(end)))
        {
            end++;
        }

        while (!Characters[start].IsSpace && IsDashAfter(end))
            end += 2;
        return end;
    }

    private bool IsDashAfter(int space) =>
        space + 1 < Characters.Length && Characters[space].Character == ' ' && Characters[space + 1].Character is '—' or '–'
        && (space + 2 == Characters.Length || Characters[space + 2].IsSpace);

    /// <returns>The space after the word that begins here, where that word may not end a line and another follows.</returns>
    private int? KeptWithNext(int at)
    {
        if (Characters[at].IsSpace || (at > 0 && !Characters[at - 1].IsSpace))
            return null;

        var space = at;
        while (space < Characters.Length && !Characters[space].IsSpace)
            space++;
        var word = LettersOf(at, space);
        return space + 1 < Characters.Length && Characters[space].Character == ' ' && !Characters[space + 1].IsSpace
            && Typesetting.KeepsWithNext(word, shortWords) ? space : null;
    }

    private bool IsPronounAt(int at)
    {
        var end = at;
        while (end < Characters.Length && !Characters[end].IsSpace)
            end++;
        return Typesetting.IsPronounAfterHyphen(LettersOf(at, end));
    }

    // Markup takes a place in the characters but holds none.
    private string LettersOf(int start, int end) =>
        string.Concat(Characters[start..end].Where(character => character.Character != '\0').Select(character => character.Character));

    private static float WidthOf(ReadOnlySpan<PlacedCharacter> word)
    {
        var width = 0f;
        foreach (var character in word)
            width += character.Advance;
        return width;
    }
}
