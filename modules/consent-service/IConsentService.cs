namespace Velquor.Modules.Consent;

/// <summary>The state of the consent flow.</summary>
public enum ConsentStatus
{
    NotInitialized,
    Pending,
    Updated,
    Canceled,
    Success,
    Error,
}

/// <summary>What the platform knows about the player's consent.</summary>
public enum ConsentFormStatus
{
    Unknown,
    NotRequired,
    Required,
    Obtained,
}

/// <summary>Collects the player's consent to advertising.</summary>
public interface IConsentService
{
    ConsentStatus ConsentStatus { get; }

    ConsentFormStatus ConsentFormStatus { get; }

    bool IsAdsAllowed { get; }

    /// <summary>Runs the flow, with the form if one is required. While a flow is under way it only answers that flow's status.</summary>
    Task<ConsentStatus> TryShow(bool isUserUnderAgeOfConsent, CancellationToken cancellationToken);

    /// <summary>Makes the platform forget the player's answer.</summary>
    void Reset();
}
