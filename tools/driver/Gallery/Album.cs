using System.Collections.Concurrent;

namespace Velquor.Driving;

/// <summary>The gallery's pictures, and what is wrong in them.</summary>
internal sealed class Album(string folder)
{
    private readonly ConcurrentDictionary<(LocaleCode Language, Type Screen), bool> taken = new();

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
        foreach (var fault in FaultsOnScreen(game, expected ?? (_ => false)).Distinct())
            Faults.Enqueue($"{name}: {fault}");
    }

    private static IEnumerable<string> FaultsOnScreen(Driver game, Predicate<LogLine> expected)
    {
        foreach (var error in game.Host.Log.Errors.Where(line => !expected(line)))
            yield return $"the log says: {error.Message}";

        foreach (var label in game.Scene.Root.FindAll<Label>().Where(label => label.Text.Length > 0 && Driver.IsVisible(label)))
        {
            if (label.Text == label.Key)
                yield return $"the key '{label.Key}' has no text";
            if (label.Text.Contains("{0", StringComparison.Ordinal))
                yield return $"'{label.Text}' has no argument";
            if (label.MissingGlyphs.Any())
                yield return $"the typeface lacks '{string.Concat(label.MissingGlyphs)}' in '{label.Text}'";
            if (label.Overflows || IsOffCanvas(label, game.Scene))
                yield return $"'{label.Text}' does not fit its box in {Driver.Describe(label)}";
        }
    }

    private static bool IsOffCanvas(Label label, Scene scene) =>
        !label.Lineage.Any(node => node.IsMask) && label.WorldRect.Overlaps(scene.Root.WorldRect)
        && !(scene.Root.WorldRect.Inset(-1) is var canvas && canvas.Contains(label.WorldRect.Min) && canvas.Contains(label.WorldRect.Max));
}
