using System.Text.Json.Nodes;

namespace Velquor.Game.Tests;

/// <summary>What a driven game has asked of the outside SDKs since this was made.</summary>
public sealed class RecordedCalls(Driver game)
{
    private readonly int earlier = All(game.Resolve<CallRecorder>()).Count;

    /// <summary>The arguments of each such call, in order.</summary>
    public IEnumerable<JsonNode> To(string sdk, string call) => To(All(game.Resolve<CallRecorder>()).Skip(earlier), sdk, call);

    /// <summary>The arguments of each such call in the whole record, in order.</summary>
    public static List<JsonNode> To(CallRecorder recorder, string sdk, string call) => [.. To(All(recorder), sdk, call)];

    /// <summary>Every line of the record, once the recorder has written all that it was given.</summary>
    public static List<JsonNode> All(CallRecorder recorder)
    {
        recorder.Flush();
        if (!File.Exists(recorder.FilePath))
            return [];

        using var reader = new StreamReader(new FileStream(recorder.FilePath, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
        return [.. reader.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(line => JsonNode.Parse(line)!)];
    }

    private static IEnumerable<JsonNode> To(IEnumerable<JsonNode> lines, string sdk, string call) => lines
        .Where(line => (string?)line["sdk"] == sdk && (string?)line["call"] == call)
        .Select(line => line["arguments"]!);
}
