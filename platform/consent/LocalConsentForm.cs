namespace Velquor.Platform;

/// <summary>Asks whether adverts may be personalised.</summary>
public sealed partial class LocalConsentForm : View
{
    private readonly TaskCompletionSource<bool> answer = new();

    public Task<bool> Answer => answer.Task;
}
