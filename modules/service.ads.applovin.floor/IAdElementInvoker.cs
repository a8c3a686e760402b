namespace Velquor.Modules.Ads;

/// <summary>Makes the mediation's calls for a full-screen format, in the way of one floor type.</summary>
public interface IAdElementInvoker : IDisposable
{
    bool IsReady { get; }

    string UnitId { get; }

    AdElementInfo? AdElementInfo { get; }

    void Init();

    Dictionary<string, object> GetAdNeededAnalyticsParams(string placement);

    IReadOnlyList<string> GetUnitIds();

    void Load();

    void Show();

    Task<bool> ShowAsync(CancellationToken cancellationToken);
}

/// <summary>The element to which an invoker reports.</summary>
public interface IAdElementListener
{
    AdElementType AdElementType { get; }

    AdsShowPayload GetPayload();

    /// <summary>The advert is used up; load the next.</summary>
    void AdElementRetryLoad();

    void AdElementLoadFailed();

    void AdElementLoadCompleted();
}

/// <summary>What an element holds until its floor type is known: never ready.</summary>
public sealed class NullAdElementInvoker : IAdElementInvoker
{
    public bool IsReady => false;

    public string UnitId => "";

    public AdElementInfo? AdElementInfo => null;

    public Dictionary<string, object> GetAdNeededAnalyticsParams(string placement) => [];

    public IReadOnlyList<string> GetUnitIds() => [];

    public Task<bool> ShowAsync(CancellationToken cancellationToken) => Task.FromResult(false);

    public void Init()
    {
    }

    public void Load()
    {
    }

    public void Show()
    {
    }

    public void Dispose()
    {
    }
}
