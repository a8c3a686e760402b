/*
 * Plays the attribution library: calls are recorded, and starting it posts one fixed answer about
 * the installation and one about deep links. InitSdk has to supply the receiver before that posted
 * answer runs, or only the deep link event is raised.
 */
namespace Velquor.Platform;

/// <summary>Stands for AppsFlyer: every installation is organic and was opened by no link.</summary>
public sealed class LocalAppsFlyer(CallRecorder calls, IClock clock, DataFolder data) : IAppsFlyerSdk
{
    private const string Sdk = "AppsFlyer";

    private readonly LocalNote storedId = new(data, "appsflyer-id");
    private IAppsFlyerConversionData? receiver;

    public event Action<DeepLinkResult>? DeepLinkReceived;

    public string GetAppsFlyerId()
    {
        calls.Record(Sdk, nameof(GetAppsFlyerId));
        // A missing or empty note gets a new GUID, which the assignment both stores and returns,
        // so later calls give the same id.
        return storedId.Text is { Length: > 0 } id ? id : storedId.Text = Guid.NewGuid().ToString();
    }

    public void InitSdk(string? developerKey, string? applicationId, IAppsFlyerConversionData receiver)
    {
        // The developer key is left out of the record.
        calls.Record(Sdk, nameof(InitSdk), CallRecorder.Arguments(("applicationId", applicationId)));
        this.receiver = receiver;
    }

    public void StartSdk()
    {
        calls.Record(Sdk, nameof(StartSdk));
        clock.Post(() =>
        {
            // The receiver is read when this runs, not when StartSdk was called, and it is told
            // before the deep link event is raised.
            receiver?.OnConversionDataSuccess("""{"af_status":"Organic"}""");
            DeepLinkReceived?.Invoke(new DeepLinkResult(DeepLinkStatus.NotFound, IsDeferred: false, new Dictionary<string, object>()));
        });
    }

    public void SendEvent(string name, IReadOnlyDictionary<string, string>? values) =>
        calls.Record(Sdk, nameof(SendEvent), CallRecorder.Arguments(("name", name), ("values", values)));

    public void LogAdRevenue(AdRevenueData revenue, IReadOnlyDictionary<string, string> parameters) =>
        calls.Record(Sdk, nameof(LogAdRevenue), CallRecorder.Arguments(("revenue", revenue), ("parameters", parameters)));
}
