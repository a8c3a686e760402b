namespace Velquor.Modules.Consent;

/// <summary>Makes test devices behave as if they were somewhere else.</summary>
public sealed record ConsentDebugSettings(int DebugGeography, IReadOnlyList<string> TestDeviceHashedIds);

/// <summary>A request for the consent information.</summary>
public sealed record ConsentRequestParameters(bool TagForUnderAgeOfConsent, ConsentDebugSettings? ConsentDebugSettings = null);

/// <summary>Why a call to the consent platform failed.</summary>
public sealed record FormError(string Message);

/// <summary>What the game asks of the consent platform. A callback gets null for success, and may come on any thread.</summary>
public interface IConsentPlatform
{
    ConsentFormStatus ConsentStatus { get; }

    bool CanRequestAds();

    void Update(ConsentRequestParameters request, Action<FormError?> onUpdated);

    void LoadAndShowConsentFormIfRequired(Action<FormError?> onDismissed);

    void Reset();
}
