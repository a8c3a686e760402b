/*
 * Checks that data stored by an earlier release still loads. Single records and cached content
 * files are read into their types and written out again, and the text must come back the same.
 * Whole-game tests start the driver on a copy of the folder, one as it stands and one with a part
 * of the player record spoiled.
 */
using System.Text.Json.Nodes;
using Microsoft.Extensions.Logging.Abstractions;
using Velquor.Tests.Level;

namespace Velquor.Tests.App;

/// <summary>
/// A data folder written by version 1.0.0: eighteen levels won, a pack of hints bought, the day's level of the calendar won,
/// and the next level half played in the window and left by closing it.
/// </summary>
public sealed class StoredDataTests
{
    /// <summary>
    /// The sample lies beside the test binaries and is shared by the tests, so each works on a copy
    /// if it may write.
    /// </summary>
    private static readonly string Folder = Path.Combine(AppContext.BaseDirectory, "app", "StoredData");

    /// <summary>
    /// Pairs each preference key with a round trip closed over the type it is stored as. A record
    /// type added to the sample needs a row here to be covered.
    /// </summary>
    public static TheoryData<string, Func<StoredJson, string, string>> Records => new()
    {
        { "playerSaveData", RoundTrip<PlayerData> },
        { "deviceSaveDataKey", RoundTrip<DeviceData> },
        { "gameSituationUndefinedlibrary1", RoundTrip<GameSituationDto> },
        { "inapp_shop_save_key", RoundTrip<ShopSaveData> },
        { "GameStatisticSaveKey", RoundTrip<StatisticRecord> },
        { "WordTotalErrors", RoundTrip<WordStorage.WordsErrorsContainer> },
        { "DifficultyLevelCounters", RoundTrip<Dictionary<GameDifficulty, int>> },
        { "LevelDto", RoundTrip<List<string>> },
    };

    [Theory]
    [MemberData(nameof(Records))]
    public void A_stored_record_reads_and_writes_back_unchanged(string key, Func<StoredJson, string, string> roundTrip)
    {
        using var stored = new SqlitePreferences(Copy("preferences.db"), NullLogger.Instance);
        var written = stored.GetString(key);

        // A key missing from the sample fails here instead of passing as two equal blanks.
        Assert.NotEmpty(written);
        // Compares the raw text, so a renamed property, a changed order or another number format
        // fails even if the values are equal.
        Assert.Equal(written, roundTrip(new StoredJson(stored, NullLogger<StoredJson>.Instance), key));
    }

    [Theory]
    [InlineData("RemoteFilesManifest.json")]
    [InlineData("RemoteFilesManifestHash.json")]
    public void A_cached_content_file_reads_and_writes_back_unchanged(string name)
    {
        var written = File.ReadAllText(Path.Combine(Folder, "files", "VelquorGameContent", "EN", name));
        // Both names contain "RemoteFilesManifest", so the type is chosen by the part that only
        // one of them has.
        var rewritten = name.Contains("Hash") ? RoundTripContent<FilesManifestHash>(written) : RoundTripContent<FilesManifest>(written);

        Assert.Equal(written, rewritten);
    }

    [Fact]
    public void The_game_plays_on_from_the_folder()
    {
        var data = Path.Combine(Path.GetTempPath(), $"velquor-stored-{Guid.NewGuid():N}");
        CopyFolder(Folder, data);
        try
        {
            // The clock is set to the day whose calendar level the sample has won.
            using var game = Driver.Start(new() { DataPath = data, StartTime = new(2026, 12, 29, 20, 0, 0, TimeSpan.Zero) });
            // A new game at the same level serves as contrast: its board would equal the stored
            // one if the half-played state were dropped.
            using var fresh = Driver.StartInLevel(18);

            Assert.Equal(18, game.ChainLevel);
            Assert.Equal(1290, game.Hints);
            Assert.True(game.HasWonDay(new(2026, 12, 29)));
            Assert.True(game.HasWon("c017") && game.HasWon("s10"));
            Assert.NotEqual(fresh.Board(), game.EnterLevel().Board());
            Assert.Contains("O", game.Board());

            game.WinLevel();
            Assert.Equal(19, game.ChainLevel);
            Assert.Empty(game.Host.Log.Errors);
        }
        finally
        {
            // The games are declared inside the try block, so they are disposed before this runs
            // and no longer hold files in the folder.
            Directory.Delete(data, recursive: true);
        }
    }

    /// <summary>
    /// Each damaged value is valid JSON of the wrong kind, such as the word "five" for a count. The
    /// record as a whole still parses, and the failure lies in one part.
    /// </summary>
    [Theory]
    [InlineData("livesData", "{\"livesCount\":\"five\"}")]
    [InlineData("winStreakData", "{\"endEventDateTime\":\"soon\"}")]
    [InlineData("boosterCopyData", "[3]")]
    public void A_damaged_part_of_the_player_record_costs_only_that_part(string part, string damaged)
    {
        var data = Path.Combine(Path.GetTempPath(), $"velquor-stored-{Guid.NewGuid():N}");
        CopyFolder(Folder, data);
        try
        {
            // The block closes the store before the game opens the same file.
            using (var stored = new SqlitePreferences(Path.Combine(data, "preferences.db"), NullLogger.Instance))
            {
                var record = JsonNode.Parse(stored.GetString("playerSaveData"))!.AsObject();
                record[part] = JsonNode.Parse(damaged);
                stored.SetString("playerSaveData", record.ToJsonString());
                stored.Save();
            }

            using var game = Driver.Start(new() { DataPath = data, StartTime = new(2026, 12, 29, 20, 0, 0, TimeSpan.Zero) });

            // The calendar win lies outside the damaged part, so it shows that the rest of the
            // record was read.
            Assert.True(game.HasWonDay(new(2026, 12, 29)));
            // The log names the part that is lost, and does not say that the whole record is.
            var damage = Assert.Single(game.Host.Log.Errors, line => line.ToString().Contains("playerSaveData", StringComparison.Ordinal));
            Assert.Contains($"'{part}'", damage.ToString(), StringComparison.Ordinal);
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    /// <summary>
    /// Reads the record, then writes it through a second StoredJson into an empty store. The text
    /// returned can thus only come from writing, not from the stored original. A record that reads
    /// as null throws with its key and type, which tells a failed read from a changed text.
    /// </summary>
    private static string RoundTrip<T>(StoredJson json, string key) where T : class
    {
        var record = json.Read<T>(key) ?? throw new InvalidOperationException($"{key} did not read as {typeof(T).Name}.");
        var into = new MemoryPreferences();
        new StoredJson(into, NullLogger<StoredJson>.Instance).Write(key, record);
        return into.GetString(key);
    }

    private static string RoundTripContent<T>(string text) where T : class =>
        ContentJson.Write(ContentJson.TryRead<T>(text) ?? throw new InvalidOperationException($"Did not read as {typeof(T).Name}."));

    // The test reads a copy: opening the database may write to it.
    private static string Copy(string name)
    {
        var copy = Path.Combine(Path.GetTempPath(), $"velquor-{Guid.NewGuid():N}-{name}");
        File.Copy(Path.Combine(Folder, name), copy);
        return copy;
    }

    /// <summary>
    /// Folders are made from the paths of the files, so an empty one is not copied. The target must
    /// be new, because File.Copy throws when a file is already there.
    /// </summary>
    private static void CopyFolder(string from, string to)
    {
        foreach (var file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
    }

    /// <summary>
    /// Holds values in a dictionary, so a round trip needs no database and leaves nothing on disk.
    /// </summary>
    private sealed class MemoryPreferences : IPreferences
    {
        private readonly Dictionary<string, object> values = [];

        public bool WasFoundDamaged => false;

        public bool HasKey(string key) => values.ContainsKey(key);

        /// <summary>
        /// A value of another type counts as missing: after SetInt, GetString gives the default.
        /// The getters below do the same and never convert, so an int is not read as a float.
        /// </summary>
        public string GetString(string key, string defaultValue = "") => values.GetValueOrDefault(key) as string ?? defaultValue;

        public int GetInt(string key, int defaultValue = 0) => values.GetValueOrDefault(key) as int? ?? defaultValue;

        public float GetFloat(string key, float defaultValue = 0) => values.GetValueOrDefault(key) as float? ?? defaultValue;

        public void SetString(string key, string value) => values[key] = value;

        public void SetInt(string key, int value) => values[key] = value;

        public void SetFloat(string key, float value) => values[key] = value;

        public void DeleteKey(string key) => values.Remove(key);

        public void DeleteAll() => values.Clear();

        public ReadOnlyReactiveProperty<bool> SavingFails { get; } = new ReactiveProperty<bool>(false);

        /// <summary>
        /// The enum is qualified because inside this class the bare name before ".None" would mean
        /// the property itself.
        /// </summary>
        public ReadOnlyReactiveProperty<SavingFault> SavingFault { get; } = new ReactiveProperty<SavingFault>(Engine.SavingFault.None);

        /// <summary>
        /// Nothing to flush: the setters have already changed the dictionary.
        /// </summary>
        public void Save()
        {
        }
    }
}
