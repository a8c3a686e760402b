using System.Text.Json;
using System.Text.Json.Nodes;
using Velquor.Modules.Http;

namespace Velquor.Game.Content;

// Whether the server answers, and what it offers.
partial class BackendFilesLoader
{
    public const int CheckServerReachabilityDelay = 5;

    private const int ProbeTimeout = 2;
    private const int NeverProbed = -999;
    private const string ProbeFileFullName = "SERVER_REACHABILITY_TEST_" + Constants.BackendFilesManifestHashFileFullName;

    /// <summary>
    /// Seconds a check waits for a probe of a server that has not failed yet. One that answers takes far less; the rest of
    /// the probe runs on, and what it finds serves the next check.
    /// </summary>
    public const double ServerPatience = 0.5;

    private readonly Dictionary<string, FilesManifest?> remoteFilesManifests = [];
    private RequestResultType serverReachability;
    private int lastProbeTime = NeverProbed;
    private int failedProbes;
    private Task? runningProbe;
    private bool isProbeLate;
    private bool isAskedToWait;

    /// <summary>
    /// One probe answers for all languages for five seconds; after failures in a row, for ever longer. Nothing waits for a
    /// probe longer than <see cref="ServerPatience"/>, nor at all for one of a server that failed, so that a server that
    /// does not answer holds back neither the first screen nor a level opened: they play from the copies at hand.
    /// </summary>
    public async Task<RequestResultType> CheckServerIsReachableWithRequestResultAsync(string localeCode)
    {
        log.Log("Проверка доступности сервера...");
        var now = (int)clock.UnscaledTime;
        if (runningProbe is not { IsCompleted: false } && now - lastProbeTime >= PauseAfter(serverReachability))
        {
            if (InternetNotReachable)
                Remember(RequestResultType.NoInternet, now);
            else
                runningProbe = ProbeAsync(localeCode, now);
        }

        if (runningProbe is { IsCompleted: false } probe && isAskedToWait)
        {
            await probe;
        }
        else if (runningProbe is { IsCompleted: false } late && failedProbes == 0 && !isProbeLate
            && !await late.EndsBefore(stop => clock.DelayRealtime(ServerPatience, stop), CancellationToken.None))
        {
            isProbeLate = true;
            serverReachability = RequestResultType.Fail;
        }

        if (serverReachability == RequestResultType.Success)
            log.Log("Сервер доступен;");
        else if (serverReachability != RequestResultType.None)
            log.LogError(serverReachability == RequestResultType.NoInternet ? "Отсутствует подключение!" : "Сервер НЕДОСТУПЕН!");
        return serverReachability;
    }

    public async Task<bool> CheckServerIsReachableAsync(string localeCode = nameof(LocaleCode.EN)) =>
        await CheckServerIsReachableWithRequestResultAsync(localeCode) == RequestResultType.Success;

    /// <summary>The next check probes, and waits for the probe's answer however long it takes: somebody asked.</summary>
    public void ResetCheckServerReachabilityDelay() => (lastProbeTime, isAskedToWait) = (NeverProbed, true);

    /// <summary>Fetched once a run; while the server is away, the manifest saved in an earlier run serves.</summary>
    public async Task<FilesManifest?> GetRemoteFilesManifestAsync(string localeCode)
    {
        if (remoteFilesManifests.GetValueOrDefault(localeCode) is null)
        {
            await DownloadRemoteFilesManifestIfNeeded(localeCode);
            ReadRemoteFilesManifest(localeCode);
        }

        return remoteFilesManifests[localeCode];
    }

    public async Task DownloadRemoteFilesManifestIfNeeded(string localeCode)
    {
        // A hash without its manifest would keep the manifest from ever being fetched again.
        var hasManifest = ReadManifest(paths.GetRemoteFilesManifestFilePath(localeCode)) is not null;
        var previous = hasManifest ? ReadRemoteFilesManifestHash(localeCode)?.Hash ?? "" : "";
        if (!await TryDownloadRemoteFilesManifestHash(localeCode))
            return;

        var current = ReadRemoteFilesManifestHash(localeCode)?.Hash ?? "";
        log.Log($"Прошлый хэш манифеста ({previous}) {(previous == current ? "==" : "!=")} новому ({current});");
        if (previous != current && !await TryDownloadRemoteFilesManifest(localeCode))
            WriteRemoteFilesManifestHash(localeCode, new FilesManifestHash(previous));
    }

    public Task<bool> TryDownloadRemoteFilesManifestHash(string localeCode) => TryDownloadIfReachableAsync(
        localeCode, Constants.BackendFilesManifestHashFileFullName, Constants.RemoteFilesManifestHashFileFullName, IsManifestHash);

    public Task<bool> TryDownloadRemoteFilesManifest(string localeCode) => TryDownloadIfReachableAsync(
        localeCode, Constants.BackendFilesManifestFileFullName, Constants.RemoteFilesManifestFileFullName, IsManifest);

    public void ReadRemoteFilesManifest(string localeCode) =>
        remoteFilesManifests[localeCode] = ReadManifest(paths.GetRemoteFilesManifestFilePath(localeCode));

    public FilesManifestHash? ReadRemoteFilesManifestHash(string localeCode) =>
        OnDisk(() => PathExtensions.ReadJsonFile<FilesManifestHash>(paths.GetRemoteFilesManifestHashFilePath(localeCode)));

    public void WriteRemoteFilesManifestHash(string localeCode, FilesManifestHash hash) =>
        TryOnDisk(() => PathExtensions.WriteJsonFile(paths.GetRemoteFilesManifestHashFilePath(localeCode), hash));

    private static bool IsManifestHash(byte[] body) => ContentJson.TryRead<FilesManifestHash>(Decode(body)) is { Hash: not null };

    // A manifest that lists no file is a manifest; a document without the list is not, whatever else it holds.
    private static bool IsManifest(byte[] body)
    {
        var text = Decode(body);
        try
        {
            return ContentJson.TryRead<FilesManifest>(text) is not null && JsonNode.Parse(text) is JsonObject root && root["levels"] is JsonArray;
        }
        catch (JsonException)
        {
            return false;
        }
    }

    private async Task ProbeAsync(string localeCode, int startedAt)
    {
        var result = await DownloadAsync(
            localeCode, Constants.BackendFilesManifestHashFileFullName, ProbeFileFullName, ProbeTimeout, IsManifestHash, keep: false);

        // The answer is kept nowhere; a copy that an older version left behind goes.
        if (result == RequestResultType.Success)
            TryOnDisk(() => PathExtensions.DeleteFileOrDirectoryWithItsMeta(paths.GetDownloadedFilePath(localeCode, ProbeFileFullName)));
        Remember(result, startedAt);
    }

    // A device without a network says nothing of the server: it is asked again five seconds on, so that a network that
    // comes back after a long while is used at once, and the pause that grows is the server's alone.
    private double PauseAfter(RequestResultType result) => result == RequestResultType.NoInternet
        ? CheckServerReachabilityDelay
        : Backoff.Seconds(failedProbes, CheckServerReachabilityDelay);

    private void Remember(RequestResultType result, int probedAt)
    {
        serverReachability = result;
        lastProbeTime = probedAt;
        failedProbes = result switch
        {
            RequestResultType.Success => 0,
            RequestResultType.NoInternet => failedProbes,
            _ => failedProbes + 1,
        };
        isProbeLate = isAskedToWait = false;
    }

    private async Task<bool> TryDownloadIfReachableAsync(
        string localeCode, string serverName, string localName, Predicate<byte[]> isSound) =>
        await CheckServerIsReachableAsync(localeCode)
        && await TryDownloadFileByLocaleAsync(localeCode, serverName, localName, isSound: isSound) == RequestResultType.Success;
}
