/*
 * Plays the consent platform from a setting, a stored answer and an in-memory flag. Update must
 * come first: until then the status is Unknown, adverts are refused and no form opens. The form's
 * result goes into the note, from which ConsentStatus and CanRequestAds are worked out on each
 * call.
 */
namespace Velquor.Platform;

/// <summary>How the local consent platform behaves.</summary>
/// <param name="Ask">Whether it requires consent, and so shows its form until the player has answered once.</param>
public sealed record LocalConsentSettings(bool Ask);

/// <summary>Stands for the consent platform. No consent is required unless a setting says so.</summary>
public sealed class LocalConsent(
    LocalConsentSettings settings, CallRecorder calls, IClock clock, DataFolder data, Scene scene, Context context)
    : IConsentPlatform
{
    private const string Sdk = "Consent";
    private const string Accepted = "accepted";
    private const string Declined = "declined";

    /// <summary>
    /// Any text but the two words below counts as unanswered.
    /// </summary>
    private readonly LocalNote answer = new(data, "consent");
    private bool isUpdated;

    /// <summary>
    /// Declining also gives Obtained, since the player has answered; CanRequestAds tells the two
    /// apart.
    /// </summary>
    public ConsentFormStatus ConsentStatus =>
        !isUpdated ? ConsentFormStatus.Unknown
        : !settings.Ask ? ConsentFormStatus.NotRequired
        : answer.Text is Accepted or Declined ? ConsentFormStatus.Obtained
        : ConsentFormStatus.Required;

    public bool CanRequestAds() => isUpdated && (!settings.Ask || answer.Text == Accepted);

    public void Update(ConsentRequestParameters request, Action<FormError?> onUpdated)
    {
        calls.Record(Sdk, nameof(Update), request);
        isUpdated = true;
        onUpdated(null);
    }

    public void LoadAndShowConsentFormIfRequired(Action<FormError?> onDismissed)
    {
        // Recorded before the form opens, so it shows the status that decided whether to ask.
        calls.Record(Sdk, nameof(LoadAndShowConsentFormIfRequired), CallRecorder.Arguments(("status", ConsentStatus)));
        AskIfRequired(onDismissed).Forget();
    }

    public void Reset()
    {
        calls.Record(Sdk, nameof(Reset));
        // Update has to be called again before the form can return.
        isUpdated = false;
        answer.Text = "";
    }

    private async Task AskIfRequired(Action<FormError?> onDismissed)
    {
        if (ConsentStatus == ConsentFormStatus.Required)
        {
            await clock.NextFrame();
            var form = scene.Root.Add(context.Create<LocalConsentForm>().Stretch().OnLayer(Layers.System));
            answer.Text = await form.Answer ? Accepted : Declined;
            form.Destroy();
        }

        // Reached without a form too, so the caller can continue either way.
        onDismissed(null);
    }
}
