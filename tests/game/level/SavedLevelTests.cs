/*
 * Plays a level through Driver, ends the game by a close or a kill, starts it again and compares
 * the board, the counters and the chain level with what they were. Expected values are read into
 * locals before the restart, and services are resolved again after it, so that the comparison is
 * with what came back from the store. The second class goes a step further and rewrites the saved
 * JSON record between the two runs, to see that odd or complete records still lead to a win.
 */
using System.Text.Json.Nodes;
using Board = Velquor.Game.Tests.Board.BoardPlayer;

namespace Velquor.Tests.Level;

public sealed class SavedLevelTests
{
    [Theory]
    [InlineData(null)]
    [InlineData("manual")]
    [InlineData("classic")]
    [InlineData("checkmarks")]
    public void A_half_played_level_comes_back_with_its_letters_and_counters(string? preset)
    {
        using var game = Driver.StartInLevel(3, new() { Preset = preset });
        // The untouched board is kept so that the test can show that typing changed it; without
        // that, a save that held nothing would pass too.
        var empty = game.Board();
        game.Enter().Enter().Wait(20);
        var (board, seconds) = (game.Board(), game.Resolve<StateCounter>().SecInGame);

        // The closed hour is 3600 seconds, far outside the ten allowed below, so time spent closed
        // must not be counted as play.
        game.CloseAndReopen(TimeSpan.FromHours(1)).EnterLevel();

        Assert.NotEqual(empty, board);
        Assert.Equal(board, game.Board());
        Assert.Equal(2, game.Resolve<StateCounter>().SymbolEnter);
        Assert.InRange(game.Resolve<StateCounter>().SecInGame, seconds, seconds + 10);
    }

    // A window closed by another program, a display that goes away or a kill leaves no moment to save in.
    [Theory]
    [InlineData(null)]
    [InlineData("classic")]
    public void Letters_and_mistakes_typed_are_kept_when_the_game_is_killed_without_a_pause(string? preset)
    {
        using var game = Driver.StartInLevel(3, new() { Preset = preset });
        var cell = Board.Select(game);
        // The wait of a tenth of a second leaves the last letters hardly any time to be written
        // before the kill.
        game.Type(Board.WrongLetterFor(game, cell)).Wait(2).Enter().Enter().Wait(0.1);
        var (board, mistakes) = (game.Board(), game.Resolve<MistakesModeController>().MistakesCount);

        game.KillAndReopen().EnterLevel();

        Assert.Equal(board, game.Board());
        Assert.Equal(mistakes, game.Resolve<MistakesModeController>().MistakesCount);
    }

    [Fact]
    public void A_level_that_its_restore_completes_is_won_once_every_cell_is_back()
    {
        using var game = Driver.StartInLevel(5);
        var cells = game.Resolve<KeyStorage>().Keys;
        // The cell needs an unfilled partner with the same number, because its letter is to be
        // found through that partner while it is locked itself.
        var locked = cells.First(cell => !cell.IsPhrase && !cell.IsFilledUp
            && cells.Count(other => other != cell && other.Number == cell.Number && !other.IsFilledUp) > 0);
        locked.SetLock(LockerType.SingleLocker);

        // Its letter is found while it is locked, and the lock then opens without the letter, as an earlier build left
        // such a cell; the rest is solved, so the cell waits for the player.
        game.Solve(cells.First(cell => cell != locked && cell.Number == locked.Number && !cell.IsFilledUp));
        locked.OpenSingleLock();
        // The search starts again after each solved cell, so a cell whose lock has opened in the
        // meantime is picked up as well. It ends when nothing but the chosen cell, or cells still
        // locked, is left undecoded.
        while (cells.FirstOrDefault(cell => cell != locked && !cell.IsDecoded && !cell.LockerState.IsBusy) is { } open)
            game.Solve(open);
        game.Wait(1);
        Assert.False(locked.IsFilledUp);

        var wins = game.Wins.Count;
        // Wins are compared with the count from before the close, and the player solves nothing
        // here, so the win has to come from the restore.
        game.CloseAndReopen().PlayUntil(() => game.Wins.Count > wins, solves: false);

        Assert.Empty(game.Host.Log.Errors);
    }

    [Fact]
    public void Rare_and_daily_levels_leave_each_others_saves_and_the_chains_alone()
    {
        using var game = Driver.StartInLevel(3);
        var chainBoard = game.Enter().Board();
        var rareBoard = game.OpenTemporary(LevelType.Rare).Enter().Board();

        // The daily level and a second rare one are won in between, so a save slot shared by them
        // would spoil the first rare board or the chain's.
        game.OpenTemporary(LevelType.DailyChallenge).WinLevel().Wait(1);
        game.OpenTemporary(LevelType.Rare, 1).WinLevel().Wait(1);

        Assert.Equal(rareBoard, game.OpenTemporary(LevelType.Rare).Board());
        Assert.Equal(rareBoard, game.CloseAndReopen().EnterLevel().Board());
        Assert.Equal(chainBoard, game.ReturnToChain().Board());
        Assert.Equal(3, game.ChainLevel);
        // A won rare level has open cells when it is entered again: it starts anew instead of
        // coming back full.
        Assert.NotEmpty(game.OpenTemporary(LevelType.Rare, 1).OpenCells());
    }

    [Fact]
    public void A_daily_level_after_a_rare_one_does_not_make_that_the_chain_level()
    {
        using var game = Driver.StartInLevel(3);
        var chainLevel = game.CurrentLevel!.Id;

        // The daily level is opened straight from the rare one. If the level to go back to were
        // taken from the one on screen, the rare level would be remembered here.
        game.OpenTemporary(LevelType.Rare).OpenTemporary(LevelType.DailyChallenge).CloseAndReopen();

        Assert.Equal(chainLevel, game.CurrentLevel!.Id);
    }

    [Fact]
    public void A_record_made_for_other_content_is_dropped()
    {
        using var game = Driver.StartInLevel(3);
        var empty = game.Board();
        // The letter is typed first and the stored hash changed afterwards, so there is something
        // to drop when the two no longer match.
        game.Enter().Host.Preferences.SetInt("BasicLevelHashCode", 12345);

        Assert.Equal(empty, game.CloseAndReopen().EnterLevel().Board());
    }

    [Fact]
    public void A_board_that_was_solved_just_before_the_game_was_killed_is_won_at_the_next_start()
    {
        using var game = Driver.StartInLevel(3);
        var saves = game.Record<SaveProgressEvent>();
        // Waiting for the save event puts the kill after the full board was stored, and the chain
        // still at 3 shows that the win itself had not been counted.
        game.PlayUntil(() => game.OpenCells().Count == 0).WaitUntil(() => saves.Count > 0).Wait(0.1).KillAndReopen();
        Assert.Equal(3, game.ChainLevel);

        game.PlayUntil(() => game.Wins.Count > 0, solves: false);

        Assert.Equal(4, game.ChainLevel);
    }
}

/// <summary>
/// Both tests raise SaveProgressEvent so that a record exists, find it under GameSituationKey,
/// change its DecodedKeyIds and write it back. They then kill the game instead of closing it, since
/// a save on the way out could replace the edited record.
/// </summary>
public sealed class DamagedSavedLevelTests
{
    // Each case puts locks on the first clue row whose open cells lie in a row: (left side, right side) of a double lock, or
    // null for a single one, at the row's first cells in turn.
    public static TheoryData<string, (int, int)?[]> Locks => new()
    {
        { "a double lock at the start of a row", [(0, 0)] },
        { "a double lock opened on both sides", [null, (1, 1)] },
        { "a double lock with a side of no known value", [null, (int.MinValue, 0)] },
        { "locks side by side", [null, (0, 0), null] },
    };

    [Theory]
    [MemberData(nameof(Locks))]
    public void A_saved_level_whose_locks_cannot_open_can_still_be_won(string damage, (int, int)?[] locks)
    {
        using var game = Driver.StartInLevel(20, new() { Preset = "manual" });
        // The row must be longer than the list of locks, so at least one of its cells stays
        // without a lock.
        var row = game.Clues.First(row => row.Keys.Count > locks.Length && row.Keys.All(cell => !cell.IsFilledUp && !cell.LockerState.IsBusy));
        game.Resolve<LevelMessenger>().RaiseEvent<SaveProgressEvent>();
        var key = game.Resolve<PlayerProfileSituation>().GameSituationKey;
        var record = JsonNode.Parse(game.Host.Preferences.GetString(key))!.AsObject();
        var entries = record["DecodedKeyIds"]!.AsArray();
        // Zip stops at the shorter list, so the cells beyond the last lock get no entry.
        foreach (var (cell, lockState) in row.Keys.Zip(locks))
        {
            // The pattern does not match null, which therefore becomes a single lock with both
            // sides 0. For [null, (1, 1)] the first cell gets a single lock and the second a
            // double one with left 1 and right 1.
            var (type, left, right) = lockState is var (l, r) ? (LockerType.DoubleLocker, l, r) : (LockerType.SingleLocker, 0, 0);
            entries.Add(new JsonObject
            {
                ["KeyId"] = cell.IntID,
                ["Symbol"] = "?",
                ["IsForceOpened"] = false,
                ["LockerState"] = new JsonObject { ["lockerType"] = (int)type, ["leftSide"] = left, ["rightSide"] = right },
            });
        }

        game.Host.Preferences.SetString(key, record.ToJsonString());
        game.Host.Preferences.Save();
        game.KillAndReopen().EnterLevel();
        var damaged = row.Keys.Take(locks.Length).Select(cell => cell.IntID).ToHashSet();
        // Shows that the locks were really loaded; if the record had been dropped, the win below
        // would prove nothing.
        Assert.All(game.Cells().Where(cell => damaged.Contains(cell.IntID)), cell => Assert.NotEqual(LockerType.None, cell.LockerState.LockerType));

        game.WinLevel();
        Assert.True(game.ChainLevel == 21, damage);
    }
    [Theory]
    [InlineData("checkmarks")]
    [InlineData("chain")]
    public void A_saved_level_that_holds_every_right_letter_is_won_when_it_comes_back(string? preset)
    {
        using var game = Driver.StartInLevel(12, new() { Preset = preset });
        game.Resolve<LevelMessenger>().RaiseEvent<SaveProgressEvent>();
        var key = game.Resolve<PlayerProfileSituation>().GameSituationKey;
        var record = JsonNode.Parse(game.Host.Preferences.GetString(key))!.AsObject();
        // Replaces the whole list, so the record names each cell with its right letter and no
        // lock, and nothing is left for a player to type.
        record["DecodedKeyIds"] = new JsonArray([.. game.Cells().Select(cell => new JsonObject
        {
            ["KeyId"] = cell.IntID,
            ["Symbol"] = cell.OriginSymbol,
            ["IsForceOpened"] = false,
            ["LockerState"] = null,
        })]);
        game.Host.Preferences.SetString(key, record.ToJsonString());
        game.Host.Preferences.Save();

        game.KillAndReopen().PlayUntil(() => game.Wins.Count > 0, solves: false);

        Assert.Equal(13, game.ChainLevel);
    }
}
