using System.Text;
using System.Text.Json.Nodes;

namespace Velquor.Tests;

/// <summary>A request as a test's server received it.</summary>
public sealed record ServerRequest(string Method, string Target, IReadOnlyDictionary<string, string> Headers, string Body)
{
    public string Token => Headers.GetValueOrDefault("X-API-KEY", "");

    /// <summary>The signed content of a backend request.</summary>
    public JsonObject Data => JsonNode.Parse(Body)!["request_data"]!.AsObject();

    public bool Is(string route) => Target.Split('?')[0].EndsWith(route, StringComparison.Ordinal);
}

/// <summary>What a test's server does with a request.</summary>
public sealed record ServerReply(int Status, byte[] Body)
{
    public ServerReply(int status, string body = "")
        : this(status, Encoding.UTF8.GetBytes(body))
    {
    }

    /// <summary>Breaks the connection.</summary>
    public static ServerReply Reset { get; } = new(-1);

    /// <summary>Keeps the connection open and says nothing.</summary>
    public static ServerReply Silence { get; } = new(-2);

    /// <summary>Sent by a <see cref="LoopbackServer"/>.</summary>
    public string[] HeaderLines { get; init; } = [];

    /// <summary>Game time for which a <see cref="ScriptedServer"/> holds the answer back.</summary>
    public double DelaySeconds { get; init; }

    public static ServerReply Data(string json) => new(200, $$"""{"data":{{json}},"success":true}""");

    public static ServerReply Refusal(string code) =>
        new(400, $$$"""{"error":{"message":"refused","code":"{{{code}}}","trace":"private-trace"}}""");
}
