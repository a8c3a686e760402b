/*
 * Checks that WireJson writes an absent text as an empty string, leaves a non-ASCII key unescaped,
 * and still reads a log whose category is null.
 */
namespace Velquor.Tests.Modules;

public sealed class WireJsonTests
{
    [Fact]
    public void Text_keys_and_absent_texts_are_written_as_the_backend_reads_them()
    {
        var log = new ByteLog(new Dictionary<string, string> { ["level"] = "c003", ["é"] = null! }, "");

        Assert.Equal("""{"externalData":{"level":"c003","é":""},"category":""}""", WireJson.Write(log));
        Assert.Equal("c003", WireJson.Read<ByteLog>("""{"externalData":{"level":"c003"},"category":null}""")!.ExternalData["level"]);
    }
}
