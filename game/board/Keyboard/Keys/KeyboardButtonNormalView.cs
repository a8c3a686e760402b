namespace Velquor.Game.Board;

/// <summary>A letter key, with a bubble that shows its letter while it is held.</summary>
public sealed class KeyboardButtonNormalView : KeyboardButtonView
{
    private readonly Label letter;
    private readonly KeyboardButtonOverView bubble;
    private (bool IsPressed, bool IsHovered) pointer;

    public KeyboardButtonNormalView(BoardPalette palette, SfxController sounds, IHapticProvider haptics)
        : base(haptics)
    {
        this.Sized(BoardStyle.KeyWidth, BoardStyle.KeyHeight);
        letter = Face.Lipped(palette.KeyLip, BoardStyle.KeyLip).Add(Kit.Text(BoardStyle.KeyText, Theme.Ink).OneLine());
        bubble = Add(new KeyboardButtonOverView());
        Elements.AddRange(new InteractiveElements(Face, Theme.Card, palette.SpentKey),
            new InteractiveElements(letter, Theme.Ink, palette.SpentLetter));
        Own(OnButtonTap.Subscribe(_ => sounds.PlayUiSound(Sounds.Key, false)));
    }

    public override void SetupChar(string keyChar, KeyboardButtonPosition? keyPosition = null)
    {
        base.SetupChar(keyChar, keyPosition);
        letter.Text = keyChar;
        bubble.SetKey(keyChar, keyPosition);
        Interactor.Hotkey = stroke => KeyFor(stroke.Character) == keyChar[0];
    }

    // The bubble comes with the press, and goes when the pointer leaves the key or lets go; coming back does not bring it.
    protected override void ShowPointer()
    {
        base.ShowPointer();
        var (wasPressed, wasHovered) = pointer;
        pointer = (Interactor.IsPressed, Interactor.IsHovered);
        if (pointer.IsPressed && !wasPressed)
            bubble.Activate(letter.Color);
        else if (!pointer.IsPressed || (wasHovered && !pointer.IsHovered))
            bubble.Deactivate();
    }

    // The hard sign has no key of its own, and is no accented form of the soft sign that stands for it.
    private static char KeyFor(char typed) => typed == 'Ъ' ? 'Ь' : typed;
}

/// <summary>The bubble over a held key.</summary>
public sealed class KeyboardButtonOverView : Overlay
{
    private readonly Label letter;

    public KeyboardButtonOverView()
    {
        this.Filled(Theme.Card, Theme.KeyRadius).Bordered(Theme.Line, 3).Sized(124, 136);
        letter = Add(Kit.Text(BoardStyle.BubbleText, Theme.Ink).OneLine());
    }

    /// <summary>At the end of a row the bubble leans inwards, to stay on the screen.</summary>
    public void SetKey(string key, KeyboardButtonPosition? position)
    {
        letter.Text = key;
        this.At(position switch
        {
            KeyboardButtonPosition.Left => Anchor.BottomLeft,
            KeyboardButtonPosition.Right => Anchor.BottomRight,
            _ => Anchor.Bottom,
        }, y: BoardStyle.KeyHeight + 6).Hidden();
    }

    public void Activate(Color color) => (letter.Color, Active) = (color, true);

    public void Deactivate() => Active = false;
}
