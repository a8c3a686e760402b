namespace Velquor.Modules.Http;

/// <summary>Where the servers other than the backend are. The two content addresses end in a slash.</summary>
public sealed record WebAddresses(string ContentServerUrl, string DevContentServerUrl, string CountryUrl, string ConnectivityProbeUrl)
{
    /// <summary>The backend answers inside this process, and so cannot be slow: start-up may wait for it.</summary>
    public bool IsBackendInProcess { get; init; }

    /// <summary>The content server answers inside this process, and has nothing that the installation does not ship.</summary>
    public bool IsContentInProcess { get; init; }
}
