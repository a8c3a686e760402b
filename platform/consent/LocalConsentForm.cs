namespace Velquor.Platform;

/// <summary>Asks whether adverts may be personalised.</summary>
public sealed class LocalConsentForm : View
{
    private readonly TaskCompletionSource<bool> answer = new();

    public Task<bool> Answer => answer.Task;

    protected override Node Build() => Kit.Popup("Consent.Title",
        Kit.Note("Consent.Text"),
        Kit.PrimaryButton("Consent.Accept").Named("Accept").Does(() => answer.TrySetResult(true)),
        Kit.Button("Consent.Decline").Named("Decline").Does(() => answer.TrySetResult(false)));
}
