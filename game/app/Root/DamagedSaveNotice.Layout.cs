namespace Velquor.Game.App;

partial class DamagedSaveNotice
{
    private Label text = null!;

    protected override Node Build() => NoticePill.Build("DamagedSave", "DamagedSave.Text", out text);
}
