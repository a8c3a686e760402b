namespace Velquor.Modules.Analytics;

/// <summary>Starts AppsFlyer.</summary>
public interface IAppsflyerService
{
    void Init();
}

/// <summary>Starts AppsFlyer through the processor that the settings chose.</summary>
public sealed class AppsflyerService(IAppsflyerProcessor processor, AppsFlyerConversionListener conversion, AppsflyerLogger logger)
    : IAppsflyerService
{
    private AppsflyerListener? listener;

    public void Init()
    {
        listener = new AppsflyerListener(conversion, logger);
        processor.Initialize(listener);
    }
}
