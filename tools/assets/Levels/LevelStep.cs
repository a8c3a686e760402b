/*
 * Turns each language's sources into a pack of levels, a pack of maps and categories, and a
 * manifest with a hash for each entry. Run handles the languages in parallel; each loads its
 * Library, has LibraryRules check it, and writes nothing if the build has problems. The local
 * function List serializes every entry and records it in the manifest on the way, so the manifest
 * can be written only after all entries are made. LevelFile, MapEntry and CategoryEntry shape the
 * JSON.
 */
using System.Security.Cryptography;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Velquor.Assets;

/// <summary>Checks each language's sources and expands them into level files, maps, categories and manifests.</summary>
public static class LevelStep
{
    private static readonly JsonSerializerOptions Json = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    /// <summary>
    /// Each name serves twice: as the entry's id in the manifest and, with .json added, as its name
    /// in the pack.
    /// </summary>
    private static readonly Dictionary<MapKind, string> MapFiles = new()
    {
        [MapKind.Chain] = "IncludedBasicLevelMap",
        [MapKind.Rare] = "IncludedRareLevelMap",
        [MapKind.Secret] = "IncludedDailyGoalsLevelMap",
        [MapKind.Daily] = "IncludedDailyChallengeLevelMap",
    };

    public static void Run(AssetBuild build) => Parallel.ForEach(AssetBuild.Languages, language => Run(build, language));

    public static void Run(AssetBuild build, string language)
    {
        var library = new Library(build, language);
        new LibraryRules(build, library).Check();
        // The problems belong to the build that all languages share, so a failure in another
        // language can stop this one too.
        if (build.Problems.Count > 0)
            return;

        // Filled by List as a side effect, in the order of its calls: levels, then maps, then
        // categories.
        List<object> manifest = [];
        List<(string Name, byte[] Bytes)> levels = [];
        foreach (var level in library.Levels)
            levels.Add((level.Id + ".json", List(level.Id, LevelFile(level, library))));
        // The maps and the categories are packed too, a seventh of their size as files; the manifest that lists them all stays a file.
        List<(string Name, byte[] Bytes)> lists = [];
        foreach (var (map, name) in MapFiles)
            lists.Add((name + ".json", List(name, new { levels = library.Map(map).Select(MapEntry) })));
        lists.Add(("IncludedCategories.json", List("IncludedCategories", new { categories = library.Categories.Select(CategoryEntry) })));
        // Levels are packed in the library's order, which decides which of them share a compressed
        // run.
        build.Write($"VelquorGameContent/{language}/{LevelPack.FileName}", LevelPack.Write(levels));
        build.Write($"VelquorGameContent/{language}/{LevelPack.ListsFileName}", LevelPack.Write(lists, filesInARun: 1));
        // Must stay behind the last call of List, or entries would be missing from the manifest.
        // The manifest does not list itself.
        build.Write($"VelquorGameContent/{language}/FilesManifest.json", JsonSerializer.Serialize(new { levels = manifest }, Json));

        byte[] List(string name, object content)
        {
            var bytes = Encoding.UTF8.GetBytes(JsonSerializer.Serialize(content, Json));
            // The hash is taken from the entry's unpacked JSON, not from the pack, so the
            // compression does not affect it. The first 16 bytes of the SHA-256 are kept, which
            // gives 32 hex digits.
            manifest.Add(new { id = name, hash = Convert.ToHexStringLower(SHA256.HashData(bytes), 0, 16) });
            return bytes;
        }
    }

    private static object LevelFile(LevelSource level, Library library)
    {
        // The plan's arrays follow the order of level.Clues, so the index in Words below picks the
        // matching row.
        var plan = new CellPlan(level, library.Alphabet);
        // Locale is the language's position in AssetBuild.Languages, so reordering that list
        // changes every level file. The quote's own words get arrays of zeros, one per character
        // with punctuation included; only the clue words carry planned numbers. The Select
        // sequences are run when List serializes the object.
        return new
        {
            level.Copyright,
            FullPhrase = level.Quote,
            level.Id,
            CategoryId = level.Category,
            Locale = AssetBuild.Languages.ToList().IndexOf(library.Language),
            PhraseSymbolList = level.Quote.ToUpperInvariant(),
            PhraseSymbolNumbers = Array.Empty<int>(),
            PhraseWordsSettings = level.Quote.Split(' ')
                .Select(word => new { OpenLettersPriorityList = new int[word.Length], Locks = new int[word.Length] }),
            Words = level.Clues.Select((word, index) => new
            {
                Description = library.Bank[word].Definition,
                WordSymbolList = word,
                OpenLettersPriorityList = plan.Opening[index],
                Locks = plan.Locks[index],
                WordSymbolNumbers = Array.Empty<int>(),
                // No level sets its clues apart by colour: a blank one is read as black, the clues' colour on every board.
                Color = "",
                SecretCiphers = plan.Secrets[index],
                ForcedOpenCipher = plan.Forced[index],
            }),
            LevelSettings = new
            {
                IsHiddenCiphersOn = level.Options.Hidden,
                IsForcedOpenCiphersOn = level.Options.Forced,
                IsSecretCiphersOn = level.Options.Secret,
                NumStages = level.Options.Stages,
            },
        };
    }

    // How many locks a level gets is left to the lock feature's own rule, so that one setting tunes them all.
    private static object MapEntry(LevelSource level) => new
    {
        id = level.Id,
        categoryID = level.Category,
        month = level.Month,
        forceOpenLettersCount = level.Options.OpenLetters,
        lock1Count = 0,
        lock2Count = 0,
        isManualLock1 = false,
        isManualLock2 = false,
    };

    /// <summary>
    /// Placeholder repeats the id, and the three colours go out under other names than the record
    /// gives them.
    /// </summary>
    private static object CategoryEntry(Category category) => new
    {
        category.Id,
        category.Name,
        Placeholder = category.Id,
        category.Emoji,
        BackgroundColor = category.Panel,
        KeysBackgroundColor = category.Keyboard,
        KeysColor = category.Accent,
    };
}
