using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Velquor.Tests;

/// <summary>
/// An HTTP server on a real loopback socket that can also misbehave. Step the game with <c>realtime: true</c> against it.
/// </summary>
public sealed class LoopbackServer : IDisposable
{
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource stop = new();
    private readonly ConcurrentQueue<ServerRequest> requests = new();

    public LoopbackServer(Func<ServerRequest, ServerReply> answer)
    {
        Answer = answer;
        listener.Start();
        Url = $"http://{listener.LocalEndpoint}";
        _ = Task.Run(Accept);
    }

    /// <summary>Without a trailing slash. Once the server is disposed, this is the address of a dead one.</summary>
    public string Url { get; }

    /// <summary>Called on the thread pool.</summary>
    public Func<ServerRequest, ServerReply> Answer { get; set; }

    public IReadOnlyCollection<ServerRequest> Requests => requests;

    /// <summary>Settings that point the game's backend at this server.</summary>
    public string BackendSettings(string secret = "test-secret") => $$$"""{"backend":{"serverUrl":"{{{Url}}}","secret":"{{{secret}}}"}}""";

    public void Dispose()
    {
        stop.Cancel();
        listener.Dispose();
    }

    // Latin-1 keeps one character for each byte, which is what the content length counts.
    private static async Task<ServerRequest> Read(Stream stream)
    {
        using var reader = new StreamReader(stream, Encoding.Latin1, leaveOpen: true);
        var start = (await reader.ReadLineAsync() ?? throw new EndOfStreamException()).Split(' ');
        Dictionary<string, string> headers = new(StringComparer.OrdinalIgnoreCase);
        while ((await reader.ReadLineAsync())?.Split(':', 2) is [var name, var value])
            headers[name] = value.Trim();

        var body = new char[int.Parse(headers.GetValueOrDefault("Content-Length", "0"), CultureInfo.InvariantCulture)];
        if (body.Length > 0)
            await reader.ReadBlockAsync(body);
        return new ServerRequest(start[0], start[1], headers, Encoding.UTF8.GetString(Encoding.Latin1.GetBytes(body)));
    }

    private static async Task Write(Stream stream, ServerReply reply)
    {
        string[] head =
            [$"HTTP/1.1 {reply.Status} Status", $"Content-Length: {reply.Body.Length}", "Connection: close", .. reply.HeaderLines];
        await stream.WriteAsync(Encoding.Latin1.GetBytes(string.Join("\r\n", head) + "\r\n\r\n"));
        await stream.WriteAsync(reply.Body);
    }

    private async Task Accept()
    {
        while (!stop.IsCancellationRequested)
            _ = Serve(await listener.AcceptSocketAsync(stop.Token));
    }

    private async Task Serve(Socket socket)
    {
        await using var stream = new NetworkStream(socket, ownsSocket: true);
        var request = await Read(stream);
        requests.Enqueue(request);
        var reply = Answer(request);
        if (reply.Status == ServerReply.Reset.Status)
            socket.Close(timeout: 0);
        else if (reply.Status == ServerReply.Silence.Status)
            await new TaskCompletionSource().Task.WaitAsync(stop.Token);
        else
            await Write(stream, reply);
    }
}
