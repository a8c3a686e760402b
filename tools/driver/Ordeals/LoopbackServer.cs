using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Velquor.Driving;

/// <summary>A request as the loopback server received it.</summary>
internal sealed record ServedRequest(string Path, IReadOnlyDictionary<string, string> Headers, string Body);

/// <summary>What the loopback server does with a request.</summary>
internal sealed record ServedReply(int Status, byte[] Body)
{
    public ServedReply(int status, string body = "")
        : this(status, Encoding.UTF8.GetBytes(body))
    {
    }

    public string[] HeaderLines { get; init; } = [];

    /// <summary>Real time before the reply goes out.</summary>
    public TimeSpan Delay { get; init; }

    /// <summary>Bytes that the head promises beyond the body, which never come: the connection closes first.</summary>
    public int Missing { get; init; }

    /// <summary>Zeros sent after the body, so that a huge reply costs the server no memory.</summary>
    public long Padding { get; init; }

    /// <summary>Breaks the connection without a word.</summary>
    public static ServedReply Reset { get; } = new(-1);

    /// <summary>Keeps the connection open and says nothing.</summary>
    public static ServedReply Silence { get; } = new(-2);
}

/// <summary>
/// An HTTP server on a loopback address that answers as it is told, however badly. It serves a bounded number of
/// connections, each for a bounded time, and stops when disposed.
/// </summary>
internal sealed class LoopbackServer : IDisposable
{
    private const int MostConnections = 4000;
    private const int LongestRequest = 4 << 20;

    private static readonly TimeSpan LongestConnection = TimeSpan.FromSeconds(40);

    private readonly TcpListener listener;
    private readonly CancellationTokenSource stop = new();
    private readonly Func<ServedRequest, ServedReply> answer;
    private int connections;

    public LoopbackServer(Func<ServedRequest, ServedReply> answer, string address = "127.0.0.1")
    {
        this.answer = answer;
        listener = new TcpListener(IPAddress.Parse(address), 0);
        listener.Start();
        Url = $"http://{listener.LocalEndpoint}";
        _ = Task.Run(AcceptAsync);
    }

    /// <summary>Without a trailing slash.</summary>
    public string Url { get; }

    public int Connections => connections;

    public void Dispose()
    {
        stop.Cancel();
        listener.Dispose();
    }

    private static async Task<ServedRequest> ReadAsync(Stream stream, CancellationToken token)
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
        return new ServedRequest(start[1], headers, Encoding.UTF8.GetString(Encoding.Latin1.GetBytes(body)));
    }

    private static async Task WriteAsync(Stream stream, ServedReply reply, CancellationToken token)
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
            while (Interlocked.Increment(ref connections) <= MostConnections)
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
            var reply = answer(await ReadAsync(stream, deadline.Token));
            await Task.Delay(reply.Delay, TimeProvider.System, deadline.Token);
            if (reply == ServedReply.Reset)
                socket.Close(timeout: 0);
            else if (reply == ServedReply.Silence)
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
