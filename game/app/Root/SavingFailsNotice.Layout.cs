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
