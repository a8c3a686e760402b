namespace Velquor.Driving;

/// <summary>
/// Finds the way to the next board through any screen or popup: the obvious button
/// first, and another if that led nowhere.
/// </summary>
internal sealed class Wayfinder(Driver game)
{
    /// <summary>Moves without anything to press after which a tap on the screen, and then the back key, is tried.</summary>
    private const int IdleMovesBeforeTrying = 6;

    private readonly Dictionary<string, int> presses = [];
    private int idleMoves;

    public void Forget() => presses.Clear();

    public void PressOn()
    {
        // The board's own buttons lead nowhere, however long its keyboard stays locked.
        var choices = game.Clickables().FindAll(node => Appeal(node) > 0);
        if (choices.MaxBy(node => Appeal(node) - 3 * presses.GetValueOrDefault(Driver.Describe(node))) is { } best)
        {
            idleMoves = 0;
            presses[Driver.Describe(best)] = presses.GetValueOrDefault(Driver.Describe(best)) + 1;
            game.Host.Tap(best);
        }
        else if (++idleMoves % (5 * IdleMovesBeforeTrying) == 0)
        {
            game.Back();
        }
        else if (idleMoves % IdleMovesBeforeTrying == 0)
        {
            game.Host.Tap(game.Scene.Root.WorldRect.Center);
        }
    }

    private static int Appeal(Node node) => node switch
    {
        { Name: "NewWords.Free" or "NewWords.Next" or "Guide.Next" } => 8,
        _ when node.FindInParents<RouletteForm>() is not null => 0,
        _ when node.FindInParents<LevelBoard>() is not null => 0,
        _ when node.FindInParents<AdvertCard>() is not null => node.Name == "Advert.Finish" ? 10 : 0,
        _ when node.FindInParents<LevelForm>() is not null && node.FindInParents<PopupFrame>() is null => 0,
        { Name: "Close" or "Back" } when IsSideRoad(node) => 9,
        _ when node.FindInParents<DisplayLevelPopUpForm>() is not null && node.Find<Label>()?.Key == "Button.Skip" => 9,
        KitButton { Tone: var tone } when tone == Theme.Action => 8,
        KitButton { Tone: var tone } when tone == Theme.Hard || tone == Theme.Rare => 7,
        { Name: "Close" or "Back" } => 6,
        KitButton { Tone: var tone } when tone == Theme.Daily || tone == Theme.Gold => 4,
        _ => 2,
    };

    private static bool IsSideRoad(Node node) =>
        node.FindInParents<QuitGamePopUp>() is not null || node.FindInParents<UIScreen>() is not null;
}
