/*
 * Runs the level and text steps of the asset build on edited sources and checks the problems and
 * files that come out. The constructor copies the shipped English levels into a temporary folder,
 * a test changes a line with Replace, and BuildLevels or Build runs a step over the result.
 * Sources and output lie side by side in that folder, which Dispose deletes. xUnit creates the
 * class anew for each case, so no edit reaches another test.
 */
using System.Reflection;

namespace Velquor.Assets.Tests;

/// <summary>Each test edits a copy of the shipped English sources.</summary>
public sealed class AssetBuildTests : IDisposable
{
    private const string Chain = "levels/EN/chain.txt";
    /// <summary>
    /// Ends before the clue words, so that a case can append its own clue words and options after
    /// another bar.
    /// </summary>
    private const string Owls = "c002 | nature | Fact | Owls see well in the dark of night.";

    private readonly string folder = Directory.CreateTempSubdirectory("velquor-").FullName;

    public AssetBuildTests()
    {
        // The path of the shipped sources is put into the assembly as metadata; Single throws if
        // it is missing or given twice.
        var shipped = typeof(AssetBuildTests).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
            .Single(data => data.Key == "AssetSources");
        // Also creates the parent "levels", where categories.txt is copied to.
        Directory.CreateDirectory(Source("levels/EN"));
        foreach (var file in new AssetBuild(shipped.Value!, "").Sources("levels/EN", "*.txt").Append("levels/categories.txt"))
            File.Copy(Path.Combine(shipped.Value!, file), Source(file));
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// Each level takes the place of the line of c002 and breaks one rule, and the reason is a part
    /// of the expected message. The café case expects a capital 'É', so the message shows the
    /// quote's letters in capitals.
    /// </summary>
    [Theory]
    [InlineData("c002 | nature", "A level is:")]
    [InlineData("../x | nature | Fact | Owls see well in the dark of night.", "plain letters")]
    [InlineData("c001 | nature | Fact | Owls see well in the dark of night.", "The same id")]
    [InlineData("c002 | birds | Fact | Owls see well in the dark of night.", "no category 'birds'")]
    [InlineData("c002 | nature | Fact | Too short.", "not 25 to 110")]
    [InlineData("c002 | nature | Fact | An incomprehensibly long word here.", "longer than 13")]
    [InlineData("c002 | nature | Fact | The café has two cups for you.", "'É' is neither")]
    [InlineData("c002 | nature | Fact | Owls see well in the „dark“ of night.", "the language's “…”")]
    [InlineData("c002 | nature | Fact | Owls see well in the dark” of night.", "each opened and closed")]
    [InlineData(Owls + " | MASK BAND FROG BRAIN", "No clue word holds")]
    [InlineData(Owls + " | MASK BAND FROG ZZZ", "ZZZ is not in the clue bank")]
    [InlineData(Owls + " | MASK BAND FROG NIGHT", "NIGHT is a word of the quote")]
    [InlineData(Owls + " | MASK BAND FROG TREE", "TREE was a clue only 1 levels ago")]
    [InlineData(Owls + " | MASK BAND FROG BRAIN | stages=2", "Each stage needs")]
    [InlineData(Owls + " | MASK BAND FROG BRAIN | easy", "'easy' is not one of")]
    public void A_broken_level_fails_the_build_with_file_line_and_reason(string level, string reason)
    {
        var line = Replace(Chain, "c002", level);

        // Other problems may be reported as well: the case needs just one with this file, line and
        // reason.
        Assert.Contains(BuildLevels().Problems, problem => problem.File == Source(Chain)
            && problem.Line == line && problem.Reason.Contains(reason));
    }

    [Fact]
    public void A_definition_that_gives_its_word_away_fails_the_build()
    {
        // The space after TREE keeps longer words with the same beginning from matching. The new
        // definition gives the word away inside "treetops".
        var line = Replace("levels/EN/clues.txt", "TREE ", "TREE | Where treetops are");

        Assert.Equal(line, Assert.Single(BuildLevels().Problems).Line);
    }

    [Fact]
    public void A_new_quote_is_dealt_clue_words_and_changes_no_other_level()
    {
        // This first build is the baseline. The later one writes to the same output folder, so
        // both lists must be taken before it.
        BuildLevels();
        var (before, listed) = (Outputs(), Listed());

        // The clue field between the bars is left empty for the dealer to fill, while open=2 stays
        // as an option behind it.
        Replace(Chain, "c002", Owls + " | | open=2");
        var authoring = new AssetBuild(Source(""), "");
        new ClueDealer(authoring, new Library(authoring, "EN")).Deal();

        Assert.Empty(BuildLevels().Problems);
        // Except compares name and text together, so what remains are files that are new or whose
        // text has changed.
        Assert.Equal(["FilesManifest.json", "Levels.pack"], Outputs().Except(before).Select(file => file.Name).Order(StringComparer.Ordinal));
        Assert.Equal(["c002"], Listed().Except(listed).Select(entry => entry.Id));
    }

    /// <summary>
    /// The first case leaves the Russian line empty; the second has one, but without the {0} that
    /// the other languages carry.
    /// </summary>
    [Theory]
    [InlineData("", "has no RU text")]
    [InlineData("  RU Уровень", "other placeholders")]
    public void A_missing_or_mismatched_translation_fails_the_build(string russian, string reason)
    {
        Directory.CreateDirectory(Source("texts"));
        // Leaving out the last language works only while RU stands last in AssetBuild.Languages.
        File.WriteAllLines(Source("texts/menu.txt"),
            ["Level", .. AssetBuild.Languages.SkipLast(1).Select(code => $"  {code} Level {{0}}"), russian]);

        Assert.Contains(reason, Assert.Single(Build(TextStep.Run).Problems).Reason);
    }

    /// <summary>
    /// GetFullPath evens out the separators, so the result can be compared with the file named in a
    /// problem.
    /// </summary>
    private string Source(string path) => Path.GetFullPath(Path.Combine(folder, "sources", path));

    /// <summary>
    /// Replaces the first line that begins with the given start and returns its number counted from
    /// 1, as problems do. If none matches, the index is -1 and the assignment throws, so a test
    /// cannot go on with unedited sources.
    /// </summary>
    private int Replace(string source, string start, string line)
    {
        var lines = File.ReadAllLines(Source(source));
        var index = Array.FindIndex(lines, old => old.StartsWith(start, StringComparison.Ordinal));
        lines[index] = line;
        File.WriteAllLines(Source(source), lines);
        return index + 1;
    }

    private AssetBuild BuildLevels() => Build(build => LevelStep.Run(build, "EN"));

    private AssetBuild Build(Action<AssetBuild> step)
    {
        // A new AssetBuild for every run keeps the problems of an earlier one out of the result.
        var build = new AssetBuild(Source(""), Path.Combine(folder, "output"));
        build.Run(step);
        return build;
    }

    private List<(string Id, string Hash)> Listed() =>
    [
        .. System.Text.Json.Nodes.JsonNode.Parse(File.ReadAllText(Path.Combine(folder, "output/VelquorGameContent/EN/FilesManifest.json")))!["levels"]!
            .AsArray().Select(entry => (entry!["id"]!.GetValue<string>(), entry["hash"]!.GetValue<string>())),
    ];

    private List<(string Name, string Text)> Outputs() =>
        [.. Directory.GetFiles(Path.Combine(folder, "output"), "*", SearchOption.AllDirectories)
            .Select(file => (Path.GetFileName(file), File.ReadAllText(file)))];
}
