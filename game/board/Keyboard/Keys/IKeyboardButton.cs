namespace Velquor.Game.Board;

/// <summary>Where in its row a key stands.</summary>
public enum KeyboardButtonPosition
{
    Left,
    Right,
    Center,
}

/// <summary>One key of the on-screen keyboard.</summary>
public interface IKeyboardButton : IDisposable
{
    KeyboardButtonInteractor Interactor { get; }

    /// <summary>The key's letter is finished, so it stays off for the rest of the level.</summary>
    bool IsDisabled { get; set; }

    string ElementId { get; }
    Vector2 GetButtonPosition { get; }
    Node GetButtonTransform { get; }
    string GetKeyChar { get; }
    Observable<string> OnButtonTap { get; }

    void Activate();

    void Deactivate();

    void DisableInteraction();

    void EnableInteraction();

    void SetActiveView();

    void SetInactiveView();

    void SetInactiveViewAnim();

    void ColorValidationAnim();

    void ColorMistakeAnim();

    void AllKeyValidationAnim();

    void SetupButtonWidth(int width);

    void SetupChar(string keyChar, KeyboardButtonPosition? keyPosition = null);
}
