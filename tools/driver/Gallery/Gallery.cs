/*
 * Walks each chosen tour once per language, in parallel, and returns what went wrong as lines of
 * text, so an empty list means nothing was found. Run pairs tours with languages, and Take makes
 * each tour by reflection and hands it the one Album that the walks share, which must therefore
 * bear calls from several threads. The album's comparisons and the search for missing screens are
 * read after the walks end, since they need the finished album.
 */
using System.Diagnostics.CodeAnalysis;

namespace Velquor.Driving;

/// <summary>Takes every tour in every language, and misses no screen.</summary>
internal static class Gallery
{
    private const string ToursKeptWhole =
        "The driver's own assembly is kept whole when it is compiled ahead or trimmed (TrimmerRootAssembly in its project), so every tour is there to be found and made.";

    private const string ScreensAsKept =
        "The game's assemblies are trimmed in the driver as in the game, and the list is of the screen classes that are kept: " +
        "one that trimming removed is one that no code makes, the game's or a tour's, so no player can see it either.";

    /// <param name="only">Part of a tour's name, to take only those; the gallery is then not checked for completeness.</param>
    /// <returns>What is wrong.</returns>
    public static List<string> Run(string folder, DriverOptions options, IReadOnlyList<LocaleCode> languages, string? only)
    {
        var album = new Album(folder);
        // A null filter becomes "", which every name contains, so all tours stay.
        var tours = KindsOf<Tour>(typeof(Gallery)).Where(tour => tour.Name.Contains(only ?? "", StringComparison.OrdinalIgnoreCase)).ToList();
        if (tours.Count == 0)
            return [$"no tour's name holds '{only}'"];
        // Three tours in two languages make six walks.
        var walks = tours.SelectMany(tour => languages.Select(language => (Tour: tour, Language: language)));
        Parallel.ForEach(walks, new ParallelOptions { MaxDegreeOfParallelism = Environment.ProcessorCount }, walk =>
        {
            try
            {
                Take(walk.Tour, options with { Language = walk.Language }, album);
            }
            catch (Exception failure)
            {
                // Caught inside the walk, a failure becomes one fault and the other walks go on.
                album.Faults.Enqueue($"{walk.Tour.Name} in {walk.Language}: {failure}");
            }
        });

        Console.WriteLine($"{album.Count} screens in {folder}");
        var screens = only is null ? ScreensOf<UIScreen>().Concat(ScreensOf<UIForegroundElementView>()) : [];
        var missing = screens.SelectMany(screen => languages.Where(language => !album.Has(language, screen))
            .Select(language => $"{language}/{screen.Name}.png: no tour shows this screen"));
        // Without this, a filtered run that took no picture and met no fault would pass.
        List<string> empty = album.Count == 0 ? ["no screen was taken"] : [];
        // Walks end in no fixed order, so their faults are sorted to read alike from run to run.
        return [.. album.Faults.Order(StringComparer.Ordinal), .. album.TextsOutOfStep(), .. album.CardsOutOfStep(), .. missing, .. empty];
    }

    /// <summary>
    /// Each walk gets its own instance, so a tour's instance fields are not shared between
    /// languages.
    /// </summary>
    [UnconditionalSuppressMessage("Trimming", "IL2067", Justification = ToursKeptWhole)]
    private static void Take(Type tour, DriverOptions options, Album album) => ((Tour)Activator.CreateInstance(tour)!).Take(options, album);

    [UnconditionalSuppressMessage("Trimming", "IL2026", Justification = ToursKeptWhole)]
    private static IEnumerable<Type> KindsOf<T>(Type neighbour) => Concrete<T>(neighbour.Assembly.GetTypes());

    [UnconditionalSuppressMessage("Trimming", "IL2026", Justification = ScreensAsKept)]
    private static IEnumerable<Type> ScreensOf<T>() => Concrete<T>(typeof(UIScreens).Assembly.GetTypes());

    /// <summary>
    /// Interfaces count as abstract too, so they drop out here.
    /// </summary>
    private static IEnumerable<Type> Concrete<T>(Type[] types) => types.Where(type => type.IsAssignableTo(typeof(T)) && !type.IsAbstract);
}
