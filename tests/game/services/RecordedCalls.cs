using System.Text.Json.Nodes;

namespace Velquor.Game.Tests;

/// <summary>What a driven game has asked of the outside SDKs since this was made.</summary>
public sealed class RecordedCalls(Driver game)
{
    private readonly int earlier = Lines(game).Count;

    /// <summary>The arguments of each such call, in order.</summary>
    public IEnumerable<JsonNode> To(string sdk, string call) => Lines(game).Skip(earlier)
        .Where(line => (string?)line["sdk"] == sdk && (string?)line["call"] == call)
        .Select(line => line["arguments"]!);

    private static List<JsonNode> Lines(Driver game)
    {
        var path = game.Resolve<CallRecorder>().FilePath;
        using var reader = new StreamReader(new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
        return [.. reader.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(line => JsonNode.Parse(line)!)];
    }
}
