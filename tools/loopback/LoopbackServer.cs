using System.Collections.Concurrent;
using System.Globalization;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Velquor.Loopback;

/// <summary>
/// An HTTP server on a loopback address that answers as it is told, however badly. It serves a bounded number of
/// connections, one request each and each for a bounded time, and stops when disposed. A game stepped against it must
/// step in real time.
/// </summary>
public sealed class LoopbackServer : IDisposable
{
    private const int MostConnections = 4000;
    private const int LongestRequest = 4 << 20;

    private static readonly TimeSpan LongestConnection = TimeSpan.FromSeconds(40);

    private readonly TcpListener listener;
    private readonly CancellationTokenSource stop = new();
    private readonly ConcurrentQueue<ServerRequest> requests = new();

    public LoopbackServer(Func<ServerRequest, ServerReply> answer, string address = "127.0.0.1")
    {
        Answer = answer;
        listener = new TcpListener(IPAddress.Parse(address), 0);
        listener.Start();
        Url = $"http://{listener.LocalEndpoint}";
        _ = Task.Run(AcceptAsync);
    }

    /// <summary>Without a trailing slash. Once the server is disposed, this is the address of a dead one.</summary>
    public string Url { get; }

    /// <summary>Called on the thread pool, once a request has been read whole.</summary>
    public Func<ServerRequest, ServerReply> Answer { get; set; }

    /// <summary>In the order in which they were read.</summary>
    public IReadOnlyCollection<ServerRequest> Requests => requests;

    /// <summary>Settings that point the game's backend at this server.</summary>
    public string BackendSettings(string secret = "test-secret") => $$$"""{"backend":{"serverUrl":"{{{Url}}}","secret":"{{{secret}}}"}}""";

    public void Dispose()
    {
        stop.Cancel();
        listener.Dispose();
    }

    private static async Task<ServerRequest> ReadAsync(Stream stream, CancellationToken token)
    {
        // Latin-1 keeps one character for each byte, which is what the content length counts.
        using var reader = new StreamReader(stream, Encoding.Latin1, leaveOpen: true);
        var start = (await reader.ReadLineAsync(token) ?? throw new EndOfStreamException()).Split(' ');
        Dictionary<string, string> headers = new(StringComparer.OrdinalIgnoreCase);
        while ((await reader.ReadLineAsync(token))?.Split(':', 2) is [var name, var value])
            headers[name] = value.Trim();

        var length = Math.Clamp(int.Parse(headers.GetValueOrDefault("Content-Length", "0"), CultureInfo.InvariantCulture), 0, LongestRequest);
        var body = new char[length];
        if (length > 0)
            await reader.ReadBlockAsync(body, token);
        return new ServerRequest(start[0], start[1], headers, Encoding.UTF8.GetString(Encoding.Latin1.GetBytes(body)));
    }

    private static async Task WriteAsync(Stream stream, ServerReply reply, CancellationToken token)
    {
        string[] head =
        [
            $"HTTP/1.1 {reply.Status} Status", $"Content-Length: {reply.Body.Length + reply.Missing + reply.Padding}",
            "Connection: close", .. reply.HeaderLines,
        ];
        await stream.WriteAsync(Encoding.Latin1.GetBytes(string.Join("\r\n", head) + "\r\n\r\n"), token);
        await stream.WriteAsync(reply.Body, token);
        var zeros = new byte[64 << 10];
        for (var left = reply.Padding; left > 0; left -= zeros.Length)
            await stream.WriteAsync(zeros.AsMemory(0, (int)Math.Min(left, zeros.Length)), token);
    }

    private async Task AcceptAsync()
    {
        try
        {
            for (var accepted = 0; accepted < MostConnections; accepted++)
                _ = ServeAsync(await listener.AcceptSocketAsync(stop.Token));
        }
        catch (Exception failure) when (failure is OperationCanceledException or SocketException or ObjectDisposedException)
        {
            // Stopped.
        }
    }

    private async Task ServeAsync(Socket socket)
    {
        using var deadline = CancellationTokenSource.CreateLinkedTokenSource(stop.Token);
        deadline.CancelAfter(LongestConnection);
        try
        {
            await using var stream = new NetworkStream(socket, ownsSocket: true);
            var request = await ReadAsync(stream, deadline.Token);
            requests.Enqueue(request);
            var reply = Answer(request);
            await Task.Delay(TimeSpan.FromSeconds(reply.DelaySeconds), TimeProvider.System, deadline.Token);
            if (reply.Status == ServerReply.Reset.Status)
                socket.Close(timeout: 0);
            else if (reply.Status == ServerReply.Silence.Status)
                await Task.Delay(Timeout.InfiniteTimeSpan, TimeProvider.System, deadline.Token);
            else
                await WriteAsync(stream, reply, deadline.Token);
        }
        catch (Exception failure) when (failure is OperationCanceledException or IOException or SocketException or ObjectDisposedException)
        {
            // The game hung up, or the server is stopping.
        }
    }
}
