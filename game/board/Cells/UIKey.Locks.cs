/*
 * Keeps the lock's truth in LockerState and its picture in a KeyLock that is made on first use.
 * InitLock draws the whole state at once, for a new or restored lock, while OpenSingleLock and
 * OpenDoubleLock change the state and then animate a dot, handing DoUnFadeKey over to bring the
 * letter back. Given letters take their own path: SetOpenLetter solves the cell but hides the
 * letter under a gift until the notifier triggers UnwrapGift.
 */
namespace Velquor.Game.Board;

// The lock that hides a cell until its neighbours are solved, and the letter that is opened as a gift.
partial class UIKey
{
    private const int Opened = 1;
    private const float GiftStep = 0.3f;

    private KeyLock? keyLock;

    public LockerState LockerState { get; private set; } = new();

    /// <summary>
    /// ShowUnlocked goes through the field instead, so that a cell without a lock does not create
    /// one merely to hide it.
    /// </summary>
    private KeyLock LockView => keyLock ??= Add(services.Context.Create<KeyLock>().Stretch());

    public void SetLock(LockerType lockerType)
    {
        LockerState.LockerType = lockerType;
        InitLock();
        ReportSymbol(GameConstants.UnknownSymbolText);
    }

    /// <summary>Shows the lock as its state says.</summary>
    public void InitLock()
    {
        if (!LockerState.IsBusy)
        {
            ShowUnlocked();
            return;
        }

        (letter.Alpha, number.Alpha) = (0, 0);
        // Hidden through Visible, not Active, because Active is what a solved cell's tile loses
        // for good; unlocking must not bring that back.
        tile?.Visible = false;
        LockView.SetActive(true);
        LockView.SetLockState(true);
        if (LockerState.LockerType == LockerType.SingleLocker)
        {
            LockView.SetSingleDot(true, null);
            return;
        }

        LockView.SetLeftDot(LockerState.LeftSide != Opened, null);
        LockView.SetRightDot(LockerState.RightSide != Opened, null);
    }

    public void OpenSingleLock()
    {
        // The state turns to Done before the dot is animated, so the cell already takes letters
        // while its letter fades in.
        LockerState.LockerType = LockerType.Done;
        LockView.SetSingleDot(false, DoUnFadeKey);
        AnnounceUnlock();
        ReportSymbol(GameConstants.UnknownSymbolText);
    }

    public void OpenDoubleLock(bool isLeftSide)
    {
        // A side that is already open is not opened again, though the sound and the report still
        // follow.
        if ((isLeftSide ? LockerState.LeftSide : LockerState.RightSide) == 0)
            OpenSide(isLeftSide);

        AnnounceUnlock();
        ReportSymbol(GameConstants.UnknownSymbolText);
    }

    /// <summary>Opens the letter at once, but keeps it wrapped until the notifier says so.</summary>
    public void SetOpenLetter(IOpenLettersNotifier notifier)
    {
        (IsForceOpened, IsDecoded, IsFilledUp) = (true, true, true);
        if (features.ValidationModeEnable)
            BlockKey();
        else
            ShowLetter(OriginSymbol);

        // Comes after BlockKey or ShowLetter, as both paint the letter in ink; the colour set here
        // lasts until UnwrapGift fades it.
        tile?.Active = false;
        (letter.Active, letter.Color, OpenLetterIcon.Active) = (false, BoardStyle.Correct, true);
        notifier.OnOpenLettersAnim += UnwrapGift;
        OnChangeSymbol?.Invoke();
        Level.RaiseEvent(new UIKeySymbolEnterEvent(this, OriginSymbol));
        ReportSymbol(OriginSymbol);
    }

    // A stored side holds 0 or 1; any other value reads as opened, and a double lock opened on both sides is open.
    private static LockerState Sound(LockerState stored)
    {
        (stored.LeftSide, stored.RightSide) = (stored.LeftSide == 0 ? 0 : Opened, stored.RightSide == 0 ? 0 : Opened);
        if (stored is { LockerType: LockerType.DoubleLocker, LeftSide: Opened, RightSide: Opened })
            stored.LockerType = LockerType.Done;
        // This is the caller's own object, changed in place. The cell keeps it as its LockerState,
        // so later openings are written into it as well.
        return stored;
    }

    private void OpenSide(bool isLeftSide)
    {
        if (isLeftSide)
            LockerState.LeftSide = Opened;
        else
            LockerState.RightSide = Opened;

        // Tested after the side is set. With the left at 1 and the right at 0, opening the right
        // makes both 1, so its dot gets DoUnFadeKey and the lock is Done; the first side to open
        // passes null and the letter stays hidden.
        var isOpen = LockerState is { LeftSide: Opened, RightSide: Opened };
        Action<bool, Action?> setDot = isLeftSide ? LockView.SetLeftDot : LockView.SetRightDot;
        setDot(false, isOpen ? DoUnFadeKey : null);
        if (isOpen)
            LockerState.LockerType = LockerType.Done;
    }

    private void ShowUnlocked()
    {
        keyLock?.SetActive(false);
        tile?.Visible = true;
        (letter.Alpha, number.Alpha) = (1, UnlockedNumberAlpha);
    }

    private float UnlockedNumberAlpha => isNumberFinished && !isNewMode ? 0 : 1;

    private void DoUnFadeKey()
    {
        tile?.Visible = true;
        this.Animate().On(letter).FadeTo(1, 0.5).With().On(number).FadeTo(UnlockedNumberAlpha, 0.5);
    }

    private void AnnounceUnlock()
    {
        services.Sounds.Value.PlayUnlockSound();
        services.Haptics.Play(HapticType.Success, false);
    }

    private void UnwrapGift()
    {
        // The letter becomes active only when the gift has shrunk to 0, so the two never overlap.
        // It then swells to 85 / LetterSize, about 1.52 times in the new mode (85 / 56), and
        // settles back to 1.
        this.Animate()
            .On(OpenLetterIcon).ScaleTo(1.4f, GiftStep).Call(Knock).Wait(AnimDelay).ScaleTo(1, GiftStep).ScaleTo(0, GiftStep)
            .Call(() => (letter.Active, OpenLetterIcon.Active) = (true, false))
            .On(letter).ScaleTo(AnimEndTextSizeValue / LetterSize, GiftStep).Call(Knock).Wait(AnimDelay).ScaleTo(1, GiftStep)
            .ColorTo(Theme.Ink, GiftStep);

        void Knock() => services.Haptics.Play(HapticType.RigidImpact, false);
    }
}
