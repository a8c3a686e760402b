/*
 * Shows the level's keyboard, merges the taps of its keys into one stream and changes how keys
 * look and respond. InitKeyboardInLevel draws and docks it, Activate makes it visible, and
 * HideKeyboard ends the level. RedrawKeyboard replaces the row keys and renews the tap
 * subscriptions. State changes skip keys marked IsDisabled, which is how finished letters stay off
 * when the keyboard is unlocked.
 */
namespace Velquor.Game.Board;

/// <inheritdoc cref="IKeyboardContext"/>
public sealed partial class KeyboardContext(
    IKeyboardModel model,
    ILocalizationService localization,
    FeatureConfigProvider features,
    IDiacriticalCharactersChecker accents,
    IIndex<string, Template> keyTemplates,
    TutorialMarker tutorialMarker) : View, IKeyboardContext, IKeyboardController, IDisposable
{
    private readonly Subject<char> taps = new();
    private readonly CompositeDisposable keySubscriptions = [];
    private bool isTutorial;

    public Observable<char> OnKeyboardButtonTap => taps;

    public IKeyboardModel KeyboardModel => model;

    public void InitKeyboardInLevel(Node container, bool isTutorial)
    {
        // Must be set before the redraw, since MakeKey reads it to leave out special keys.
        this.isTutorial = isTutorial;
        RedrawKeyboard(localization.CurrentLocale);
        container.Add(this.DockBottom(BoardStyle.KeyboardHeight)).SiblingIndex = 0;
        dailyButton.InitStatePart();
        if (isTutorial)
            TurnOffSpecialButtons(isTutorial: false);
    }

    public void HideKeyboard()
    {
        // The boosters survive redrawing, so they would stay switched off in a later level if they
        // were not turned on here.
        if (isTutorial)
            TurnOnSpecialButtons();

        dailyButton.DisposeStatePart();
        Deactivate();
    }

    public void RedrawKeyboard(LocaleCode lang)
    {
        // Old subscriptions go first: the boosters are kept, and a second subscription would send
        // each of their taps twice. New ones wait for Draw, which fills model.Buttons.
        keySubscriptions.Clear();
        model.ClearButtons();
        rows.ClearView();
        Draw(KeyboardSettings.GetKeyboardByLocale(lang, features.GetConfigInstance().ValidationModeEnable));
        foreach (var key in model.Buttons)
            key.OnButtonTap.Subscribe(text => taps.OnNext(text[0])).AddTo(keySubscriptions);
    }

    public void Activate()
    {
        ShowActiveKeyboard();
        AnimateShowKeyboard();
    }

    public void Deactivate() => Active = false;

    /// <summary>
    /// Takes effect at once, without a transition, and restores the same three flags that
    /// AnimateHideKeyboard clears.
    /// </summary>
    public void AnimateShowKeyboard() => (BlocksHits, Interactable, Active) = (true, true, true);

    public void AnimateHideKeyboard() => (BlocksHits, Interactable, Active) = (false, false, false);

    public void SetAnchoredYPosition(float y) => AnchoredPosition = AnchoredPosition with { Y = y };

    public void ShowActiveKeyboard() => ForUsableKeys(key => key.SetActiveView());

    public void ShowInactiveKeyboard() => ForUsableKeys(key => key.SetInactiveView());

    public void SetKeyBoardState(bool state) => ForUsableKeys(state ? key => key.EnableInteraction() : key => key.DisableInteraction());

    public void DisableKeyButton(string symbol) => UsableKey(symbol)?.DisableInteraction();

    public void ValidateKeyButton(string symbol) => UsableKey(symbol)?.ColorValidationAnim();

    public void MistakeKeyButton(string symbol) => UsableKey(symbol)?.ColorMistakeAnim();

    public void ValidateAllKeyButtons(string symbol, bool fromSave)
    {
        // Takes in every key that the checker counts as the same letter, whereas UsableKey needs
        // an exact match. Keys already disabled are skipped, so a repeated call does not animate
        // them again.
        foreach (var key in model.Buttons.Where(key => !key.IsDisabled && accents.AreOneLetter(key.GetKeyChar, symbol)))
        {
            // The flag only chooses the animation; both branches end with the key disabled.
            if (fromSave)
                key.SetInactiveViewAnim();
            else
                key.AllKeyValidationAnim();

            key.IsDisabled = true;
            key.DisableInteraction();
        }
    }

    public void TurnOffSpecialButtons(bool isTutorial)
    {
        foreach (var (symbol, key) in model.SpecialButtons)
        {
            // The parameter, not the field of that name, decides here. True spares both arrows,
            // and false deactivates every special key.
            if (!(isTutorial && symbol is GameConstants.PrevSymbol or GameConstants.NextSymbol))
                key.Deactivate();
        }

        shopSlot.Active = false;
    }

    public void TurnOnSpecialButtons()
    {
        foreach (var key in model.SpecialButtons.Values)
            key.Activate();
    }

    public void Dispose()
    {
        // Keys are cut off before the subject is disposed, so no tap can reach it afterwards.
        // Unlike Clear, Dispose is final for the composite.
        keySubscriptions.Dispose();
        taps.Dispose();
        Destroy();
    }

    protected override void OnBuilt() => Deactivate();

    private IKeyboardButton? UsableKey(string symbol) => model.Buttons.FirstOrDefault(key => key.GetKeyChar == symbol && !key.IsDisabled);

    private void ForUsableKeys(Action<IKeyboardButton> act)
    {
        foreach (var key in model.Buttons.Where(key => !key.IsDisabled))
            act(key);
    }
}
