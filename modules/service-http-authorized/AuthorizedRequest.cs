using System.Text.Json.Serialization;

namespace Velquor.Modules.Http;

/// <summary>The base of every body sent to the backend, and the whole body of a request that has nothing more to say.</summary>
public record AuthorizedRequest
{
    /// <summary>When the request was built, in Unix milliseconds. The backend expects it first.</summary>
    [JsonPropertyName("ts")]
    [JsonPropertyOrder(int.MinValue)]
    public string Ts { get; set; } = "";

    public void GenerateTs(DateTimeOffset now) => Ts = now.ToUnixTimeMilliseconds().ToString(CultureInfo.InvariantCulture);

    // Sealed so that no derived body prints the tokens that it carries.
    public sealed override string ToString() => Ts;
}
