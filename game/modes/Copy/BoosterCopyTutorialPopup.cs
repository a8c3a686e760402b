/*
 * Shows an example of the copy booster when BoosterCopyTutorialPopupEvent arrives, which
 * BoosterCopyController raises shortly after a level starts; it plays a success haptic on opening
 * and closes by its button.
 */
namespace Velquor.Game.Modes;

/// <summary>Introduces the copy booster.</summary>
public sealed class BoosterCopyTutorialPopup(LevelMessenger level, IHapticProvider haptics) : LevelPopUp(level)
{
    public override void InitStatePart() => Part.On<BoosterCopyTutorialPopupEvent>(ShowPopup);

    protected override void OnOpening() => haptics.Play(HapticType.Success, false);

    protected override Node Build() => Kit.Popup("Copy.Intro.Title",
        SampleCells.Card(SampleCells.Word("?3 A8 ?2 ?8 ?2 ?8"), Kit.Picture("items/copy", 120), SampleCells.Word("?3 A8 ?2 +A8 ?2 +A8")),
        Kit.Note("Copy.Intro.Text"),
        Kit.PrimaryButton("Button.GotIt").Does(HidePopup));
}
