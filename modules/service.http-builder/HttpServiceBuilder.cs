namespace Velquor.Modules.Http;

/// <summary>Which transport to build. Settings choose the transport; verbose logging is for a developer to switch on in code.</summary>
public sealed record HttpServiceBuilderData(bool ForceUsingEngineHttpService, bool VerboseLoggingEnabled = false);

/// <summary>Builds the transport that serves the whole run.</summary>
public sealed class HttpServiceBuilder(
    HttpServiceBuilderData data,
    WebTransfer transfer,
    Lazy<INativeHttpSender> sender,
    IClock clock,
    ILoggerFactory loggers)
{
    public IHttpRequestService Build()
    {
        var logger = loggers.CreateLogger(nameof(HttpLogger));
        IHttpRequestService transport = data.ForceUsingEngineHttpService
            ? new HttpService(transfer, new HttpLogger(logger, data.VerboseLoggingEnabled))
            : new AndroidHttpService(sender.Value, clock, logger);
        return data.VerboseLoggingEnabled
            ? new LoggerHttpServiceDecorator(transport, loggers.CreateLogger(nameof(LoggerHttpServiceDecorator)))
            : transport;
    }
}
