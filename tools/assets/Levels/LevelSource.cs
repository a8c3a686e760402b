using System.Globalization;

namespace Velquor.Assets;

/// <summary>The four maps. Each is one source file per language, named after it.</summary>
public enum MapKind
{
    Chain,
    Rare,
    Secret,
    Daily,
}

/// <summary>One line of a level file: <c>id | category | source | quote | CLUE WORDS | options</c>.</summary>
public sealed record LevelSource(MapKind Map, int Index, string File, int Line, string Id, string Category, string Copyright, string Quote)
{
    public IReadOnlyList<string> Clues { get; init; } = [];

    public LevelOptions Options { get; init; } = new();

    /// <summary>A day of the calendar that takes an earlier day's quote, written <c>id | =other | CLUE WORDS</c>.</summary>
    public bool RepeatsQuote { get; init; }

    public bool IsTutorial => Map == MapKind.Chain && Index == 0;

    /// <summary>The month in a daily level's id, "d0131"; 0 for any other.</summary>
    public int Month => Map == MapKind.Daily && int.TryParse(Id.Substring(1, Math.Min(2, Id.Length - 1)), out var month) ? month : 0;
}

/// <summary>What the level modes may do with a level: <c>open=2 stages=3 hidden forced secret</c>.</summary>
public sealed record LevelOptions(int OpenLetters = 0, int Stages = 1, bool Hidden = false, bool Forced = false, bool Secret = false)
{
    /// <exception cref="FormatException">An option is unknown.</exception>
    public static LevelOptions Parse(string text) => text.Split(' ', StringSplitOptions.RemoveEmptyEntries)
        .Aggregate(new LevelOptions(), (options, word) => word.Split('=') switch
        {
            ["open", [>= '0' and <= '9'] count] => options with { OpenLetters = int.Parse(count, CultureInfo.InvariantCulture) },
            ["stages", [>= '1' and <= '3'] count] => options with { Stages = int.Parse(count, CultureInfo.InvariantCulture) },
            ["hidden"] => options with { Hidden = true },
            ["forced"] => options with { Forced = true },
            ["secret"] => options with { Secret = true },
            _ => throw new FormatException($"'{word}' is not one of open=0..9, stages=1..3, hidden, forced, secret."),
        });
}

/// <summary>One line of a clue bank: <c>WORD | definition</c>.</summary>
public sealed record Clue(string Word, string Definition, int Line);

/// <summary>A category with its name in one language.</summary>
public sealed record Category(string Id, string Name, string Emoji, string Panel, string Keyboard, string Accent);
