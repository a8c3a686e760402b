namespace Velquor.Game.App;

partial class DamagedSaveNotice
{
    private Label text = null!;

    protected override Node Build() => Kit.Row(
            Kit.Pill(Theme.Ink, Kit.Icon(Icon.Warning, 48, Theme.Gold), (text = Kit.Text(Theme.Caption, Theme.Card, "DamagedSave.Text")).Grow())
                .Padded(32, 18).Grow())
        .Padded(Theme.Margin, Theme.Gap).Named("DamagedSave").Hidden();
}
