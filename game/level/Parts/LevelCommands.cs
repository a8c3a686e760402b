namespace Velquor.Game.Level;

/// <summary>Brings up the parts of the level's own context, in binding order.</summary>
public sealed class LevelStartCommand(Context context) : CustomCommand<StartLevelPartsEvent>
{
    public override void Execute(StartLevelPartsEvent evt)
    {
        foreach (var part in context.All<IStatePart>())
            part.InitStatePart();
    }
}

/// <summary>Opens whatever input a level left closed and takes its parts down, in the order in which they were brought up.</summary>
public sealed class LevelFinishCommand(Context context, WordStorage words, GeneralInputService input, IEventSystemHandler eventSystem)
    : CustomCommand<FinishLevelPartsEvent>
{
    public override void Execute(FinishLevelPartsEvent evt)
    {
        words.Clear();
        input.SetInput(true);
        eventSystem.EnableInput();
        foreach (var part in context.All<IStatePart>())
            part.DisposeStatePart();
    }
}
