namespace Velquor.Driving;

/// <summary>Moves on the board that stop short of winning: single cells, single words, and mistakes.</summary>
public static class BoardMoves
{
    /// <summary>Starts the game again under another configuration, so that one road to a level serves every preset.</summary>
    public static Driver Under(this Driver game, string? preset, string? configs = null)
    {
        game.Options = game.Options with { Preset = preset, Configs = configs };
        return game.CloseAndReopen();
    }

    public static IReadOnlyList<UIKey> Cells(this Driver game) => game.Resolve<KeyStorage>().Keys;

    public static Driver TypeInto(this Driver game, UIKey cell, char letter) =>
        game.WaitUntil(() => game.CanType).Tap(cell).Type(letter.ToString()).Wait(0.4);

    public static Driver Solve(this Driver game, UIKey cell) => game.TypeInto(cell, cell.OriginSymbol[0]);

    public static Driver Solve(this Driver game, IEnumerable<IWord> words)
    {
        foreach (var word in words)
        {
            while (word.Keys.FirstOrDefault(IsOpen) is { } cell)
            {
                game.Solve(cell);
                if (!cell.IsDecoded)
                    throw game.Stuck($"Cell {cell.ID} does not take its letter");
            }
        }

        return game;
    }

    /// <summary>Types a wrong letter, one whose key is still usable, into a cell: by default the first open one of the clues.</summary>
    public static Driver Mistype(this Driver game, UIKey? cell = null)
    {
        cell ??= game.Clues.SelectMany(word => word.Keys).First(IsOpen);
        var accents = game.Resolve<IDiacriticalCharactersChecker>();
        var other = game.Cells().First(other => IsOpen(other) && !accents.AreOneLetter(other.OriginSymbol, cell.OriginSymbol));
        return game.TypeInto(cell, other.OriginSymbol[0]);
    }

    public static T MistypeUntil<T>(this Driver game) where T : Behaviour
    {
        for (var tries = 0; tries < 300 && !game.Shows<T>(); tries++)
            game.Mistype();

        return game.WaitFor<T>();
    }

    /// <summary>Where letters are not judged at once: fills the board with one letter wrong.</summary>
    public static Driver FillWrongly(this Driver game)
    {
        game.Mistype(game.Cells().First(cell => cell.IsPhrase && IsOpen(cell)));
        for (var tries = 0; tries < 300 && game.Cells().FirstOrDefault(cell => !cell.IsFilledUp) is { } empty; tries++)
            game.Solve(empty);

        return game;
    }

    private static bool IsOpen(UIKey cell) => !cell.IsDecoded && !cell.LockerState.IsBusy;
}
