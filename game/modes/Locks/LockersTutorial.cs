/*
 * Explains a lock with a sample word before and after it opens. LockersController raises
 * LockersTutorialPopupEvent the first time a kind is available, and the popup built for that kind
 * answers it.
 */
namespace Velquor.Game.Modes;

/// <summary>Introduces one kind of cell lock; a level has one for each.</summary>
public sealed class LockersTutorial(LockerType type, LevelMessenger level, IHapticProvider haptics) : LevelPopUp(level)
{
    public LockerType Type => type;

    public override void InitStatePart() => Part.On<LockersTutorialPopupEvent>(OnShowTutorialPopup);

    protected override void OnOpening() => haptics.Play(HapticType.Success, false);

    /// <summary>
    /// Any type other than SingleLocker gets the texts of the double lock.
    /// </summary>
    protected override Node Build() => type == LockerType.SingleLocker
        ? Explain("Lock1.Intro.Title", "Lock1.Intro.Text", before: "?4 ?9 #1 ?2 ?6", after: "?4 +A9 ?7 ?2 ?6")
        : Explain("Lock2.Intro.Title", "Lock2.Intro.Text", before: "?4 ?9 #2 ?2 ?6", after: "?4 +A9 ?7 +E2 ?6");

    private PopupFrame Explain(string titleKey, string textKey, string before, string after) => Kit.Popup(titleKey,
        SampleCells.Card(SampleCells.Word(before), Kit.Icon(Icon.Down, color: Theme.Muted), SampleCells.Word(after)),
        Kit.Note(textKey),
        Kit.PrimaryButton("Button.GotIt").Does(HidePopup));

    private void OnShowTutorialPopup(LockersTutorialPopupEvent request)
    {
        // The instances for both kinds hear the same event, which carries the LockerType as a
        // number: 2 opens only the one made for DoubleLocker.
        if (request.TutorialType == (int)type)
            ShowPopup();
    }
}
