namespace Velquor.Modules.Http;

/// <summary>Where the servers other than the backend are. The two content addresses end in a slash.</summary>
public sealed record WebAddresses(string ContentServerUrl, string DevContentServerUrl, string CountryUrl, string ConnectivityProbeUrl);
