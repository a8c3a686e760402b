using System.Text.Json.Serialization;

namespace Velquor.Game.Level;

// The wrong cells of each clue row, summed over the attempts at one level, for analytics.
partial class WordStorage
{
    private const string ErrorsKey = "WordTotalErrors";

    private WordsErrorsContainer? errors;

    private WordsErrorsContainer Errors => errors ??= json.Read<WordsErrorsContainer>(ErrorsKey) ?? new WordsErrorsContainer();

    /// <summary>Also empties the registry.</summary>
    public void ResetErrorsContainer()
    {
        preferences.SetString(ErrorsKey, "");
        errors = new WordsErrorsContainer();
        Clear();
    }

    public int[] GetEncryptedWordsErrors() => [.. rows.Select(row => row.GetErrors())];

    /// <summary>Adds the present counts to the totals, on every call.</summary>
    public int[] GetTotalLevelErrors()
    {
        Errors.RefreshErrors(GetEncryptedWordsErrors());
        json.Write(ErrorsKey, Errors);
        return Errors.GetErrors();
    }

    /// <summary>One running total for each clue row of one level.</summary>
    public sealed class WordsErrorsContainer
    {
        [JsonInclude]
        [JsonPropertyName("_errors")]
        internal List<int> Totals { get; set => field = value ?? []; } = [];

        [JsonInclude]
        [JsonPropertyName("_levelID")]
        internal string? LevelId { get; set; }

        public void RefreshContainer(string levelID)
        {
            if (levelID != LevelId)
                (LevelId, Totals) = (levelID, []);
        }

        public void RefreshErrors(int[] errors) => Totals =
        [
            .. Enumerable.Range(0, Math.Max(Totals.Count, errors.Length))
                .Select(row => Totals.ElementAtOrDefault(row) + errors.ElementAtOrDefault(row)),
        ];

        public int[] GetErrors() => [.. Totals];
    }
}
