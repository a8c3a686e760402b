/*
 * Reads one language's categories, clue words and levels from text files whose fields are split by
 * '|'. The constructor does the reading: Rows cuts lines into fields, and ReadCategories, ReadBank
 * and ReadLevels turn rows into records or report them through build.Fail with file and line.
 * Construction goes on past malformed rows, so a caller has to look at the build's problems before
 * relying on the contents.
 */
namespace Velquor.Assets;

/// <summary>The sources of one language, as read. A line that cannot be read is reported and left out.</summary>
public sealed class Library
{
    private const string CategoryLooks = "levels/categories.txt";

    private readonly AssetBuild build;

    public Library(AssetBuild build, string language)
    {
        this.build = build;
        Language = language;
        Alphabet = Alphabet.Of(language);
        ReadCategories();
        ReadBank();
        foreach (var map in Enum.GetValues<MapKind>())
            ReadLevels(map);
    }

    public string Language { get; }

    public Alphabet Alphabet { get; }

    public List<Category> Categories { get; } = [];

    public Dictionary<string, Clue> Bank { get; } = [];

    public List<LevelSource> Levels { get; } = [];

    public string BankFile => $"levels/{Language}/clues.txt";

    public string FileOf(MapKind map) => $"levels/{Language}/{map.ToString().ToLowerInvariant()}.txt";

    public List<LevelSource> Map(MapKind map) => Levels.FindAll(level => level.Map == map);

    private IEnumerable<(int Line, string[] Fields)> Rows(string file) =>
        build.Lines(file).Select(line => (line.Number, line.Text.Split('|', StringSplitOptions.TrimEntries)));

    private void ReadCategories()
    {
        var namesFile = $"levels/{Language}/categories.txt";
        // Grouped by id: an id with several names takes the first, and an unknown id gives an
        // empty group instead of an exception.
        var names = Rows(namesFile).Select(row => row.Fields).Where(fields => fields.Length == 2).ToLookup(fields => fields[0]);
        foreach (var (line, fields) in Rows(CategoryLooks))
        {
            if (fields is not [var id, var emoji, var panel, var keyboard, var accent])
                build.Fail(CategoryLooks, line, "A category is: id | emoji | panel colour | keyboard colour | accent colour.");
            else if (names[id].FirstOrDefault() is [_, var name])
                Categories.Add(new Category(id, name, emoji, panel, keyboard, accent));
            else
                build.Fail(namesFile, 1, $"The category '{id}' has no name.");
        }
    }

    private void ReadBank()
    {
        foreach (var (line, fields) in Rows(BankFile))
        {
            // A word that is already there keeps its first definition, so the message below can
            // name that one's line.
            if (fields is not [var word, { Length: > 0 } definition])
                build.Fail(BankFile, line, "A clue is: WORD | definition.");
            else if (!Bank.TryAdd(word, new Clue(word, definition, line)))
                build.Fail(BankFile, line, $"{word} is already on line {Bank[word].Line}.");
        }
    }

    private void ReadLevels(MapKind map)
    {
        var file = FileOf(map);
        // The index counts rows from 0, including those that fail below, so a bad line does not
        // shift the place of the levels after it.
        foreach (var (index, (line, fields)) in Rows(file).Index())
        {
            try
            {
                // The '=' form has to come first: 'b | =a | SUN MOON | ...' has four fields and
                // would otherwise read as a plain level of category '=a'.
                var (level, rest) = fields switch
                {
                    [var id, ['=', .. var other], .. var more] => (Repeat(other) with { Id = id, Index = index, Line = line }, more),
                    [var id, var category, var source, var quote, .. var more] =>
                        (new(map, index, file, line, id, category, source, quote), more),
                    _ => throw new FormatException("A level is: id | category | source | quote | CLUE WORDS | options."),
                };
                // The first field left over holds the clue words and the others are joined into
                // one options text. Either may be missing.
                Levels.Add(level with
                {
                    Clues = rest.ElementAtOrDefault(0)?.Split(' ', StringSplitOptions.RemoveEmptyEntries) ?? [],
                    Options = LevelOptions.Parse(string.Join(' ', rest.Skip(1))),
                });
            }
            catch (FormatException failure)
            {
                build.Fail(file, line, failure.Message);
            }
        }

        // Searches the levels added so far, so the quote must stand higher up in the same map. The
        // copy keeps category, source and quote, while the row brings its own id, index, line,
        // clues and options.
        LevelSource Repeat(string id) => Levels.Find(level => level.Map == map && level.Id == id) is { } first
            ? first with { RepeatsQuote = true }
            : throw new FormatException($"There is no '{id}' above to take the quote from.");
    }
}
