using System.Text;
using System.Text.Json.Nodes;

namespace Velquor.Loopback;

/// <summary>A request as a stand-in server received it.</summary>
public sealed record ServerRequest(string Method, string Target, IReadOnlyDictionary<string, string> Headers, string Body)
{
    public string Token => Headers.GetValueOrDefault("X-API-KEY", "");

    /// <summary>The signed content of a backend request.</summary>
    public JsonObject Data => JsonNode.Parse(Body)!["request_data"]!.AsObject();

    public bool Is(string route) => Target.Split('?')[0].EndsWith(route, StringComparison.Ordinal);
}

/// <summary>What a stand-in server does with a request.</summary>
public sealed record ServerReply(int Status, byte[] Body)
{
    public ServerReply(int status, string body = "")
        : this(status, Encoding.UTF8.GetBytes(body))
    {
    }

    /// <summary>Breaks the connection without a word.</summary>
    public static ServerReply Reset { get; } = new(-1);

    /// <summary>Keeps the connection open and says nothing.</summary>
    public static ServerReply Silence { get; } = new(-2);

    public string[] HeaderLines { get; init; } = [];

    /// <summary>
    /// How long the answer is held back: on the game's clock for a server without sockets, in real time for a
    /// <see cref="LoopbackServer"/>.
    /// </summary>
    public double DelaySeconds { get; init; }

    /// <summary>Bytes that the head promises beyond the body, which never come: the connection closes first.</summary>
    public int Missing { get; init; }

    /// <summary>Zeros sent after the body, so that a huge reply costs the server no memory.</summary>
    public long Padding { get; init; }

    public static ServerReply Data(string json) => new(200, $$"""{"data":{{json}},"success":true}""");

    public static ServerReply Refusal(string code) =>
        new(400, $$$"""{"error":{"message":"refused","code":"{{{code}}}","trace":"private-trace"}}""");
}
