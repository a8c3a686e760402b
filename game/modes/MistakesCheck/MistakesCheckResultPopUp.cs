/*
 * Answers ShowMistakesCheckResultPopupEvent by switching between two prebuilt columns, one for
 * errors and one for success. MistakesCheckSystem raises that event with a count of 0 when a check
 * has nothing to point out.
 */
namespace Velquor.Game.Modes;

/// <summary>Says how many wrong letters a check has found, or that there are none.</summary>
public sealed class MistakesCheckResultPopUp(LevelMessenger level) : LevelPopUp(level)
{
    private Node errorsContainer = null!;
    private Node successContainer = null!;
    private Label errors = null!;

    public override void InitStatePart() => Part.On<ShowMistakesCheckResultPopupEvent>(ShowResultPopup);

    /// <summary>
    /// The containers and the label are assigned in Build, so the view must have been built before
    /// this runs.
    /// </summary>
    public void ShowResultPopup(ShowMistakesCheckResultPopupEvent result)
    {
        (successContainer.Active, errorsContainer.Active) = (result.MistakesCount == 0, result.MistakesCount != 0);
        // Filled for a count of 0 too, which does not show because its container is inactive then.
        errors.Localize("MistakesCheck.Errors", result.MistakesCount);
        ShowView();
    }

    public void OnReturnToGameBtnClick()
    {
        Level.RaiseEvent<ReturnAfterMistakesCheckLevelEvent>();
        HideView();
    }

    protected override Node Build() => Kit.Popup("MistakesCheck.Result.Title",
        errorsContainer = Kit.Column(
            Kit.Emblem("items/mistake", Theme.Hard), errors = Kit.Heading(), Kit.Note("MistakesCheck.Result.Errors")),
        successContainer = Kit.Column(
            Kit.Emblem("items/check", Theme.Action), Kit.Heading("MistakesCheck.Result.None"), Kit.Note("MistakesCheck.Result.KeepGoing")),
        Kit.PrimaryButton("Button.Continue").Does(OnReturnToGameBtnClick));
}
