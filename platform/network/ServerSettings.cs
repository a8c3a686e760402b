/*
 * Builds the addresses and the secret that the game connects with from the "backend" and "content"
 * settings. Read is the way in: it sends every address through Address or Folder, which return
 * null for an empty setting, and puts a local address in place of each null but the development
 * content's, which falls back to the content address. OutsideWorldHandler answers requests to the
 * two local hosts inside the process, so the host in a URL decides where a request goes. A
 * malformed setting throws before a ServerSettings exists.
 */
using System.Security.Cryptography;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;

namespace Velquor.Platform;

/// <summary>Where each server is: at the address in the settings, or inside this process when that is empty.</summary>
public sealed partial record ServerSettings(AuthorizedRequestBuilderConfiguration Backend, WebAddresses Addresses)
{
    // The reserved top-level domain can never resolve, so nothing meant for a local server can leave the machine.
    public const string LocalBackendHost = "backend.velquor.invalid";
    /// <summary>
    /// Uri.Host gives names in lower case and OutsideWorldHandler matches them exactly, so both
    /// host names must stay in lower case.
    /// </summary>
    public const string LocalWebHost = "web.velquor.invalid";

    /// <summary>
    /// Read fills in exactly one environment, so the first is the one in use here and in Secret.
    /// </summary>
    public Uri BackendUrl => new(Backend.Environments[0].ServerUrl);

    public string Secret => Backend.Environments[0].Secret;

    /// <exception cref="LaunchException">An address is malformed or unsafe, or a real backend has no secret.</exception>
    public static ServerSettings Read(Settings settings)
    {
        var backend = settings.Section("backend", SectionsJson.Default.BackendSection);
        var content = settings.Section("content", SectionsJson.Default.ContentSection);
        // Ends in a slash either way, and also serves below as the development address when that
        // one is empty.
        var contentUrl = Folder("content.serverUrl", content.ServerUrl) ?? $"https://{LocalWebHost}/";
        return new ServerSettings(
            new AuthorizedRequestBuilderConfiguration
            {
                Environments = [EnvironmentOf(backend)],
                GameEndPoint = backend.GameEndPoint,
                DefaultDigestKey = backend.DefaultDigestKey,
            },
            new WebAddresses(
                contentUrl,
                Folder("content.devServerUrl", content.DevServerUrl) ?? contentUrl,
                Address("backend.countryUrl", backend.CountryUrl) ?? $"https://{LocalWebHost}{LocalWeb.CountryPath}",
                Address("backend.connectivityProbeUrl", backend.ConnectivityProbeUrl) ?? $"https://{LocalWebHost}{LocalWeb.ProbePath}")
            {
                IsBackendInProcess = backend.ServerUrl.Length == 0,
                IsContentInProcess = content.ServerUrl.Length == 0 && content.DevServerUrl.Length == 0,
            });
    }

    /// <summary>
    /// With no server address, a configured secret is ignored and each call draws 32 new
    /// hexadecimal characters, so two reads give different secrets.
    /// </summary>
    private static EnvironmentConfiguration EnvironmentOf(BackendSection backend)
    {
        if (Address("backend.serverUrl", backend.ServerUrl) is not { } url)
            return new(ServerEnvironment.Production, $"https://{LocalBackendHost}", RandomNumberGenerator.GetHexString(32));

        return backend.Secret.Length > 0
            ? new(ServerEnvironment.Production, url, backend.Secret)
            : throw new LaunchException("The setting 'backend.secret' is needed when 'backend.serverUrl' is set.");
    }

    /// <summary>
    /// Leaves exactly one slash at the end: a path of /game or /game// becomes /game/. An empty
    /// setting stays null, so the caller's fallback applies.
    /// </summary>
    private static string? Folder(string setting, string value) => Address(setting, value) is { } url ? url.TrimEnd('/') + "/" : null;

    /// <summary>
    /// Returns the text as it was written, not as Uri would normalise it; null means that the
    /// setting is empty, never that it is wrong.
    /// </summary>
    private static string? Address(string setting, string value)
    {
        if (value.Length == 0)
            return null;
        // Uri lowers the scheme, so "HTTPS" passes too. A relative address or another scheme, such
        // as ftp, throws.
        if (!Uri.TryCreate(value, UriKind.Absolute, out var url) || url.Scheme is not ("http" or "https"))
            throw new LaunchException($"The setting '{setting}' must be an https address, or empty for the local server.");
        if (url.Scheme == "http" && !url.IsLoopback)
            throw new LaunchException($"The setting '{setting}' may use plain http only for this machine.");

        return value;
    }

    private sealed record BackendSection(
        string ServerUrl, string GameEndPoint, string Secret, string DefaultDigestKey, string CountryUrl, string ConnectivityProbeUrl);

    private sealed record ContentSection(string ServerUrl, string DevServerUrl);

    // Read before the window opens, where reflection over the records would cost the first frame.
    [JsonSourceGenerationOptions(PropertyNameCaseInsensitive = true, UseStringEnumConverter = true)]
    [JsonSerializable(typeof(BackendSection))]
    [JsonSerializable(typeof(ContentSection))]
    private sealed partial class SectionsJson : JsonSerializerContext;
}
