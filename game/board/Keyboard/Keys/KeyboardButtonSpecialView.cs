namespace Velquor.Game.Board;

/// <summary>A key at the end of the last row: an arrow, undo or erase.</summary>
public sealed class KeyboardButtonSpecialView : KeyboardButtonView
{
    private readonly Image icon;
    private readonly BoardPalette palette;

    public KeyboardButtonSpecialView(BoardPalette palette, IHapticProvider haptics)
        : base(haptics)
    {
        this.palette = palette;
        this.Sized(BoardStyle.SpecialKeyWidth, BoardStyle.KeyHeight);
        icon = Face.Filled(palette.SpentKey, Theme.KeyRadius).Lipped(palette.KeyLip.Darker(0.06f), BoardStyle.KeyLip)
            .Add(Kit.Icon(Icon.Question));
        Elements.Add(new InteractiveElements(Face, palette.SpentKey, palette.Tray));
    }

    /// <param name="keyPosition">
    /// None in a long row, where the key is no wider than a letter and so stands out in a deeper shade of the category's tint:
    /// a neutral grey there would read as a key switched off.
    /// </param>
    public override void SetupChar(string keyChar, KeyboardButtonPosition? keyPosition = null)
    {
        base.SetupChar(keyChar, keyPosition);
        var (sign, command) = keyChar[0] switch
        {
            GameConstants.PrevSymbol => (Icon.Back, KeyCommand.Left),
            GameConstants.NextSymbol => (Icon.Forward, KeyCommand.Right),
            GameConstants.BackSymbol => (Icon.Undo, KeyCommand.Undo),
            GameConstants.EraseSymbol => (Icon.Erase, KeyCommand.Erase),
            _ => (Icon.Question, KeyCommand.None),
        };
        icon.Picture = sign.ToPicture();
        Interactor.Hotkey = command == KeyCommand.None ? null : stroke => stroke.Command == command;
        if (keyPosition is null && command is KeyCommand.Undo or KeyCommand.Erase)
            Elements[0].SetActiveColor(palette.SpentKey.Darker(BoardStyle.EditingKeyShade));
    }
}
