using System.Net;

namespace Velquor.Platform;

/// <summary>Answers requests for the local servers at once, on the caller's thread, and sends all others over real sockets.</summary>
public sealed class OutsideWorldHandler(Lazy<LocalBackend> backend) : HttpMessageHandler
{
    // A proxy would see in the clear what plain http is trusted with only because it stays on this machine.
    private readonly Lazy<HttpMessageInvoker> loopback = new(() => Sockets(useProxy: false));
    private readonly Lazy<HttpMessageInvoker> internet = new(() => Sockets(useProxy: true));

    protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken) =>
        AnswerLocally(request) is { } response ? Task.FromResult(response) : SocketsFor(request).SendAsync(request, cancellationToken);

    protected override HttpResponseMessage Send(HttpRequestMessage request, CancellationToken cancellationToken) =>
        AnswerLocally(request) ?? SocketsFor(request).Send(request, cancellationToken);

    protected override void Dispose(bool disposing)
    {
        foreach (var sockets in new[] { loopback, internet }.Where(sockets => disposing && sockets.IsValueCreated))
            sockets.Value.Dispose();
        base.Dispose(disposing);
    }

    // No redirect is followed: it would carry the access token to wherever it points.
    private static HttpMessageInvoker Sockets(bool useProxy) => new(new SocketsHttpHandler
    {
        AllowAutoRedirect = false,
        UseCookies = false,
        UseProxy = useProxy,
        AutomaticDecompression = DecompressionMethods.GZip,
    });

    private HttpMessageInvoker SocketsFor(HttpRequestMessage request) => (request.RequestUri!.IsLoopback ? loopback : internet).Value;

    private HttpResponseMessage? AnswerLocally(HttpRequestMessage request) => request.RequestUri!.Host switch
    {
        ServerSettings.LocalBackendHost => backend.Value.Answer(LocalRequest.From(request)).ToMessage(),
        ServerSettings.LocalWebHost => LocalWeb.Answer(request.RequestUri.AbsolutePath).ToMessage(),
        _ => null,
    };
}
