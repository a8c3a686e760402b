/*
 * Builds the consent popup, whose buttons complete the task behind Answer; TrySetResult makes
 * later presses harmless.
 */
namespace Velquor.Platform;

partial class LocalConsentForm
{
    protected override Node Build() => Kit.Popup("Consent.Title",
        Kit.Note("Consent.Text"),
        Kit.PrimaryButton("Consent.Accept").Named("Accept").Does(() => answer.TrySetResult(true)),
        Kit.Button("Consent.Decline").Named("Decline").Does(() => answer.TrySetResult(false)).LeavesPopup()).OnPaper();
}
