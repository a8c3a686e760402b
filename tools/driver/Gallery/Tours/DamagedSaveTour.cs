namespace Velquor.Driving;

/// <summary>The notice that the saved game was damaged, over the first menu, saying what was kept.</summary>
internal sealed class DamagedSaveTour : Tour
{
    protected override void Walk()
    {
        using var game = Driver.StartBeforeLevel(6, Options);
        game.CloseChangeAndReopen(folder => File.WriteAllText(Path.Combine(folder, "preferences.db"), new string('#', 5000)));
        game.WaitUntil(() => game.Shows("DamagedSave.Text"));
        Shoot<DamagedSaveNotice>(game, restSeconds: 1, expected: line => line.Message.Contains("is damaged and is set aside", StringComparison.Ordinal));
    }
}
