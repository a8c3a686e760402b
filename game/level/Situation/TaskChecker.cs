namespace Velquor.Game.Level;

/// <summary>Tells from a stored record whether its level is solved.</summary>
public static class TaskChecker
{
    public static bool CheckCompleteTask(VelquorTask task, GameSituationDto? record) =>
        record is not null && task.PhraseSymbolNumbers.Zip(task.PhraseSymbolList, (number, letter) => (number, letter)).All(cell =>
            cell.number == 0 || record.DecodedKeys.Any(entry => entry.KeyNumber == cell.number && entry.Symbol == cell.letter.ToString()));
}
