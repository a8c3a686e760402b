/*
 * Checks which paths LocalWeb answers and that a language's manifest and hash agree with the
 * built-in content. Answer is called directly, so no socket is involved.
 */
using System.Net;
using System.Security.Cryptography;
using System.Text;

namespace Velquor.Tests.Platform;

public sealed class LocalWebTests
{
    private static readonly string GermanManifest = BuiltInFiles.ReadText("VelquorGameContent/DE/FilesManifest.json")!;

    [Theory]
    [InlineData("/probe", "<html")]
    [InlineData("/velquor/locale/DE/LevelsManifest.json", "{")]
    [InlineData("/velquor/locale/DE/LevelsManifestHash.json", """{"hash":""")]
    [InlineData("/velquor/locale/de/LevelsManifest.json", null)]
    [InlineData("/velquor/locale/XX/LevelsManifest.json", null)]
    [InlineData("/velquor/locale/DE", null)]
    [InlineData("/LevelsManifest.json", null)]
    [InlineData("/velquor/locale/DE/probe", null)]
    public void A_path_is_answered_only_in_its_own_folder(string path, string? beginning)
    {
        var reply = LocalWeb.Answer(path);

        // A null beginning marks a path that must give 404; its body then goes unchecked, since
        // every string starts with "". The language folder is case-sensitive: DE is found, de is
        // not.
        Assert.Equal(beginning is null ? HttpStatusCode.NotFound : HttpStatusCode.OK, reply.Status);
        Assert.StartsWith(beginning ?? "", reply.Body);
    }

    [Fact]
    public void A_language_is_offered_its_shipped_manifest_and_its_hash()
    {
        Assert.Equal(GermanManifest, LocalWeb.Answer("/velquor/locale/DE/LevelsManifest.json").Body);
        // The hash is the lowercase hexadecimal SHA-256 of the manifest's UTF-8 bytes, so a change
        // to either side alone breaks the match.
        Assert.Equal(
            $$"""{"hash":"{{Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(GermanManifest)))}}"}""",
            LocalWeb.Answer("/velquor/locale/DE/LevelsManifestHash.json").Body);
    }
}
