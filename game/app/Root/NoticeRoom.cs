namespace Velquor.Game.App;

/// <summary>
/// The room that a notice hanging below the screens' heads takes from what lies beneath it: the quote on a level's board,
/// or the logo in the menu, whose letters and numbers would otherwise show under the notice's lower edge. The head keeps
/// its place; only what lies below it moves down, and comes back when the notice goes.
/// </summary>
internal sealed class NoticeRoom
{
    private (LayoutGroup Below, float Height)? room;

    /// <summary>Makes room again where the screen under the notice has changed, as when the menu comes up after the start.</summary>
    public void Keep(Scene? scene, Node notice)
    {
        if (notice.Active && room is not { Below.IsActiveInHierarchy: true })
            Take(scene, notice);
    }

    public void Take(Scene? scene, Node notice)
    {
        if (room is { Below.IsActiveInHierarchy: true } || scene is null)
            return;

        room = null;
        var below = (LayoutGroup?)scene.Root.FindAll<LevelBoard>().LastOrDefault(board => board.IsActiveInHierarchy)?.QuotePanel
            ?? scene.Root.FindAll<LogoView>().LastOrDefault(logo => logo.IsActiveInHierarchy && logo.FindInParents<DefaultMainMenuForm>() is not null);
        if (below is null)
            return;

        var height = notice.Measure(scene.Root.Size.X).Y;
        below.Padding = below.Padding with { Top = below.Padding.Top + height };
        room = (below, height);
    }

    public void GiveBack()
    {
        if (room is { Below: var below, Height: var height } && below.IsActiveInHierarchy)
            below.Padding = below.Padding with { Top = below.Padding.Top - height };
        room = null;
    }
}
