using System.Collections.Concurrent;

namespace Velquor.Driving;

/// <summary>The gallery's pictures, and what is wrong in them.</summary>
internal sealed class Album(string folder)
{
    private readonly ConcurrentDictionary<(LocaleCode Language, Type Screen), bool> taken = new();
    private readonly ConcurrentDictionary<string, ConcurrentDictionary<LocaleCode, Places>> textPlaces = new();
    private readonly ConcurrentDictionary<string, string> placeNames = new();
    private readonly CardsInView cards = new();
    private readonly TitleSizes titles = new();

    public ConcurrentQueue<string> Faults { get; } = new();

    public int Count => taken.Count;

    public bool Has(LocaleCode language, Type screen) => taken.ContainsKey((language, screen));

    /// <param name="expected">Log lines that the walk brought about on purpose, which are no fault.</param>
    public void Add(Driver game, Type screen, string? variant, Predicate<LogLine>? expected = null)
    {
        var language = game.Options.Language;
        var name = $"{language}/{screen.Name}{(variant is null ? "" : $".{variant}")}.png";
        game.Scene.SavePng(Path.Combine(folder, name));
        taken[(language, screen)] = true;
        var labels = game.Scene.Root.FindAll<Label>().Where(label => label.Key is not null).ToList();
        textPlaces.GetOrAdd(name[(name.IndexOf('/') + 1)..], _ => new())[language] = new(
            [.. labels.Select(PlaceOf)], [.. labels.Where(label => label.Text.Length > 0 && Driver.IsVisible(label)).Select(PlaceOf)]);
        foreach (var label in labels)
            placeNames.TryAdd(PlaceOf(label), Driver.Describe(label));
        cards.Note(name[(name.IndexOf('/') + 1)..], language, game.Scene.Root, screen);
        titles.Note(name[(name.IndexOf('/') + 1)..], language, game.Scene.Root, screen);
        foreach (var fault in FaultsOnScreen(game, expected ?? (_ => false)).Distinct())
            Faults.Enqueue($"{name}: {fault}");
    }

    public IEnumerable<string> CardsOutOfStep() => [.. cards.OutOfStep(), .. titles.OutOfStep()];

    /// <summary>
    /// Texts of the game's own that a picture shows in some languages and not in others: a language must not lose what
    /// another shows. A label is known by its place in the tree, which is the same in every language whichever text it
    /// holds; only places that every language has are compared, as the rows of a level's words differ with the level.
    /// </summary>
    public IEnumerable<string> TextsOutOfStep() =>
        from picture in textPlaces
        let languages = picture.Value
        let everywhere = languages.Values.Select(places => places.All).Aggregate((all, one) => [.. all.Intersect(one)])
        from place in everywhere.Where(place => languages.Values.Any(places => places.Shown.Contains(place))).Order(StringComparer.Ordinal)
        from language in languages.Keys.Where(language => !languages[language].Shown.Contains(place)).Order()
        let showing = languages.Where(other => other.Value.Shown.Contains(place)).Select(other => other.Key).Order()
        select $"{language}/{picture.Key}: {placeNames.GetValueOrDefault(place, place)} is shown in {string.Join(", ", showing)} but not here";

    private static string PlaceOf(Node label) => string.Join('/', label.Lineage.Reverse().Select(node => node.SiblingIndex));

    private static IEnumerable<string> FaultsOnScreen(Driver game, Predicate<LogLine> expected)
    {
        foreach (var error in game.Host.Log.Errors.Where(line => !expected(line)))
            yield return $"the log says: {error.Message}";

        foreach (var fault in Inspection.FaultsOn(game))
            yield return fault;
    }

    /// <summary>Where a picture has labels with texts of the game's own, and where it shows them.</summary>
    private sealed record Places(HashSet<string> All, HashSet<string> Shown);
}
