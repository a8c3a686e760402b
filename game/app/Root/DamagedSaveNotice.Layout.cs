namespace Velquor.Game.App;

partial class DamagedSaveNotice
{
    private Label text = null!;

    // Built with the text that needs no values: the one with places is set, with its values, only when the notice shows.
    protected override Node Build() => NoticePill.Build("DamagedSave", "DamagedSave.Nothing", out text);
}
