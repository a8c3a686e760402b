namespace Velquor.Modules.Analytics;

/// <summary>The ByteBrew sink. It owns no destination and takes every event, its values written as the player's culture writes them.</summary>
public sealed class ByteBrewAnalyticsElement(ByteBrewEventService service, ILogger<ByteBrewAnalyticsElement> logger) : IAnalyticsElement
{
    public void SendEvent(string eventName, Dictionary<string, object>? customParams, AnalyticsType analyticsType)
    {
        if (customParams is not { Count: > 0 })
        {
            service.NewCustomEvent(eventName);
            logger.LogInformation("-- [event_byte_brew] {Name}", eventName);
            return;
        }

        var texts = customParams.ToDictionary(pair => pair.Key, pair => Convert.ToString(pair.Value, CultureInfo.CurrentCulture) ?? "");
        service.NewCustomEvent(eventName, texts);
        var lines = string.Concat(texts.Select(pair => $"[{pair.Key}] : {pair.Value}\n"));
        logger.LogInformation("-- [event_byte_brew] {Name} -- \nParams:\n {Lines}", eventName, lines);
    }
}

/// <summary>Binds the ByteBrew sink.</summary>
public sealed class ByteBrewAnalyticsInstaller : ModuleInstaller
{
    public override bool IsInstallOnProjectContext => true;

    public override int Order => 1;

    protected override void Load(ContainerBuilder builder) => builder.Bind<ByteBrewAnalyticsElement>();
}
