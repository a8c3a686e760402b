namespace Velquor.Game.App;

partial class SavingFailsNotice
{
    private Label text = null!;

    protected override Node Build() => NoticePill.Build("SavingFails", "SavingFails.Text", out text);
}

/// <summary>The look of a notice that hangs over every screen: a dark pill with a warning and a line of text.</summary>
internal static class NoticePill
{
    public static Node Build(string name, string key, out Label text) => Kit.Row(
            Kit.Pill(Theme.Ink, Kit.Icon(Icon.Warning, 48, Theme.Gold), (text = Kit.Text(Theme.Caption, Theme.Card, key)).Grow())
                .Padded(32, 18).Grow())
        .Padded(Theme.Margin, Theme.Gap).Named(name).Hidden();
}

/// <summary>
/// The room that a notice takes below the screen's head: the screen's head keeps its place, and only what lies below it
/// moves down, the board's quote or the menu's logo, whose letters and numbers would otherwise show under the notice's
/// lower edge.
/// </summary>
internal sealed class NoticeRoom
{
    private (LayoutGroup Below, float Height)? room;

    /// <summary>A screen that comes up while the notice shows, as the menu does after the start, makes room for it too.</summary>
    public void Keep(Node notice)
    {
        if (notice.Active && room is not { Below.IsActiveInHierarchy: true })
            Take(notice);
    }

    public void Take(Node notice)
    {
        if (room is { Below.IsActiveInHierarchy: true } || notice.Scene is not { } scene)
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
