namespace Velquor.Game.Tests.Board;

/// <summary>What the board's tests do to a driven game again and again.</summary>
internal static class BoardPlayer
{
    public static IReadOnlyList<UIKey> Cells(this Driver game) => game.Resolve<KeyStorage>().Keys;

    public static IEnumerable<UIKey> OpenClueCells(this Driver game) =>
        game.Cells().Where(cell => cell is { IsPhrase: false, IsFilledUp: false, IsDecoded: false, LockerState.IsBusy: false });

    /// <summary>Taps a cell, by default the first open one of the clues.</summary>
    public static UIKey Select(this Driver game, UIKey? cell = null)
    {
        cell ??= game.OpenClueCells().First();
        game.Tap(cell).Wait(0.5);
        return cell;
    }

    public static IKeyboardButton Key(this Driver game, string letter) =>
        game.Resolve<IKeyboardModel>().Buttons.Single(key => key.GetKeyChar == letter);

    /// <summary>A letter whose key still works and that is wrong for the cell.</summary>
    public static string WrongLetterFor(this Driver game, UIKey cell) =>
        game.Resolve<IKeyboardModel>().NormalButtons.Values.First(key => !key.IsDisabled && key.GetKeyChar != cell.OriginSymbol).GetKeyChar;

    public static int Hints(this Driver game) => game.Resolve<HintSystem>().HintsCount.CurrentValue;
}
