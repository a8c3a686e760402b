namespace Velquor.Game.App;

/// <summary>
/// A notice that hangs below the screens' heads, over every screen, and goes after its time or at the player's next tap
/// or key. It takes its room from what lies beneath it: the quote on a level's board, or the logo in the menu, whose
/// letters and numbers would otherwise show under its lower edge. The head keeps its place; only what lies below it moves
/// down, and comes back when the notice goes.
/// </summary>
public abstract class HangingNotice(InputRouter input) : View, IUpdatable
{
    private (LayoutGroup Below, float Height)? room;

    // A screen that comes up while the notice shows, as the menu does after the start, makes room for it too.
    public void Update()
    {
        if (Body.Active && room is not { Below.IsActiveInHierarchy: true })
            TakeRoom();
    }

    protected override void Awake()
    {
        input.Pressed += GoAtATap;
        Own(Disposable.Create(() => input.Pressed -= GoAtATap));
    }

    protected void Appear(double seconds)
    {
        Body.Active = true;
        TakeRoom();
        Body.AnimateAnew().FadeTo(1, 0.2).Then().Wait(seconds).Then().FadeTo(0, 0.4).OnComplete(Hide);
    }

    protected void Hide()
    {
        Body.Active = false;
        if (room is { Below: var below, Height: var height } && below.IsActiveInHierarchy)
            below.Padding = below.Padding with { Top = below.Padding.Top - height };
        room = null;
    }

    private void GoAtATap(Vector2 position)
    {
        if (Body.Active && Body.Alpha > 0.5f)
            Body.AnimateAnew().FadeTo(0, 0.2).OnComplete(Hide);
    }

    private void TakeRoom()
    {
        if (room is { Below.IsActiveInHierarchy: true } || Scene is null)
            return;

        room = null;
        var below = (LayoutGroup?)Scene.Root.FindAll<LevelBoard>().LastOrDefault(board => board.IsActiveInHierarchy)?.QuotePanel
            ?? Scene.Root.FindAll<LogoView>().LastOrDefault(logo => logo.IsActiveInHierarchy && logo.FindInParents<DefaultMainMenuForm>() is not null);
        if (below is null)
            return;

        var height = Body.Measure(Scene.Root.Size.X).Y;
        below.Padding = below.Padding with { Top = below.Padding.Top + height };
        room = (below, height);
    }
}
