namespace Velquor.Game.Modes;

partial class TransferPopUp
{
    private Label boosterCount = null!;
    private Node advertIcon = null!;

    protected override Node Build() => Kit.Popup("Transfer.Title",
        SampleCells.Card(SampleCells.Word("O5 W6 L7"), Kit.Icon(Icon.Down, color: Theme.Muted), SampleCells.Word("?3 +L7 +O5 +W6")),
        Kit.Note("Transfer.Text"),
        Kit.PrimaryButton("Transfer.Now",
            leading: advertIcon = Kit.Icon(Icon.Video, 64, Theme.Card),
            trailing: Kit.Row(Kit.Picture("items/copy", 72), boosterCount = Kit.Text(Theme.Heading, Theme.Card)).Gap(8))
            .Does(Choose(TransferChoice.Transfer)),
        Kit.Button("Transfer.Without").Does(Choose(TransferChoice.WithoutTransfer)))
        .Closable(Choose(TransferChoice.Close));
}
