namespace Velquor.Game.Board;

/// <summary>What all keys share: a face that sinks under the pointer, a text published on each tap, and coloured parts.</summary>
public abstract class KeyboardButtonView : Node, IKeyboardButton, IUiIdSource
{
    private const float JumpTime = 0.4f;
    private const float JumpDelay = 0.2f;
    private const float JumpHeight = 40;

    private readonly Subject<string> taps = new();
    private readonly IHapticProvider haptics;
    private readonly Node jumper;

    protected KeyboardButtonView(IHapticProvider haptics)
    {
        this.haptics = haptics;
        jumper = Add(new Node(Face.Stretch()).Stretch());

        // The zones of neighbours meet, so that no tap is lost in the gap between two keys.
        Add(Interactor.Stretch(new Edges(-5, -12))).StateChanged += ShowPointer;
        Interactor.Released += Tap;
        Own(taps);
    }

    public KeyboardButtonInteractor Interactor { get; } = new();
    public bool IsDisabled { get; set; }
    public string GetKeyChar { get; private set; } = "";
    public string ElementId => $"button_{GetKeyChar.ToUpperInvariant()}";
    public Vector2 GetButtonPosition => WorldPosition;
    public Node GetButtonTransform => this;
    public Observable<string> OnButtonTap => taps;

    protected Row Face { get; } = new Row().Filled(Theme.Card, Theme.KeyRadius);

    /// <summary>The face first, then the letter if there is one.</summary>
    protected List<InteractiveElements> Elements { get; } = [];

    public virtual void SetupChar(string keyChar, KeyboardButtonPosition? keyPosition = null)
    {
        GetKeyChar = keyChar;
        Name = ElementId;
    }

    public virtual void Activate() => Active = true;

    public void Deactivate() => Active = false;

    public virtual void EnableInteraction() => Interactor.Interactable = true;

    public void DisableInteraction() => Interactor.Interactable = false;

    public void SetupButtonWidth(int width) => Width = width;

    public virtual void SetActiveView() => Elements.ForEach(element => element.SetActive());

    public virtual void SetInactiveView() => Elements.ForEach(element => element.SetInactive());

    public void SetInactiveViewAnim() => Elements.ForEach(element => element.SetInactiveAnim());

    public void ColorValidationAnim()
    {
        if (Elements is [_, var letter, ..])
            letter.ColorValidationAnim();
    }

    public void ColorMistakeAnim()
    {
        if (Elements is [var face, _, ..])
            face.ColorMistakeAnim(IsDisabled);
    }

    public void AllKeyValidationAnim()
    {
        Elements.ForEach(element => element.AllKeyValidationAnim(JumpDelay));
        jumper.AnimateAnew()
            .OffsetTo(new Vector2(0, JumpHeight), JumpTime).With().ScaleTo(1.2f, JumpTime)
            .At(JumpTime + JumpDelay).OffsetTo(Vector2.Zero, JumpTime).With().ScaleTo(1, JumpTime);
    }

    public void Dispose() => Destroy();

    protected virtual void ShowPointer()
    {
        Face.Offset = new Vector2(0, Interactor.IsPressed ? -Face.Lip.Width : 0);
        Face.Border = new Outline(Theme.Ink.WithAlpha(0.16f), Interactor.IsHovered ? 3 : 0);
    }

    private void Tap()
    {
        // A physical key goes down and up within one frame, so the press is played back.
        Face.Scale = new Vector2(0.9f);
        this.AnimateAnew().On(Face).ScaleTo(1, 0.14);
        haptics.Play(HapticType.RigidImpact, false);
        taps.OnNext(GetKeyChar);
    }
}
