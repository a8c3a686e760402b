namespace Velquor.Game.Board;

/// <summary>The on-screen keyboard of a level. It knows nothing of words or cells.</summary>
public interface IKeyboardContext
{
    NewWordsPanel NewWordsPanel { get; }
    Observable<char> OnKeyboardButtonTap { get; }
    IKeyboardModel KeyboardModel { get; }

    void Activate();

    void AnimateHideKeyboard();

    void AnimateShowKeyboard();

    void Deactivate();

    /// <summary>Ends the keyboard's part in a level.</summary>
    void HideKeyboard();

    /// <summary>Draws the current language's keys and stands on the container's bottom edge.</summary>
    void InitKeyboardInLevel(Node container, bool isTutorial);

    void SetAnchoredYPosition(float y);

    void ShowActiveKeyboard();

    void ShowInactiveKeyboard();

    void DisableKeyButton(string symbol);

    /// <summary>Whether the keys take taps. Those of finished letters never do again.</summary>
    void SetKeyBoardState(bool state);

    /// <summary>Shows that the letter has been found.</summary>
    void ValidateKeyButton(string symbol);

    void MistakeKeyButton(string symbol);

    /// <summary>Greys the letter's key out for the rest of the level.</summary>
    void ValidateAllKeyButtons(string symbol, bool fromSave);

    /// <param name="isTutorial">Keeps the two arrows.</param>
    void TurnOffSpecialButtons(bool isTutorial);

    void TurnOnSpecialButtons();
}

/// <summary>Changes the keyboard's language.</summary>
public interface IKeyboardController
{
    void RedrawKeyboard(LocaleCode lang);
}
