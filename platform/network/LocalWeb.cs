using System.Net;
using System.Text.RegularExpressions;

namespace Velquor.Platform;

/// <summary>The local content server, country lookup and connectivity probe.</summary>
public static partial class LocalWeb
{
    public const string CountryPath = "/country";
    public const string ProbePath = "/probe";

    // A manifest lists what is newer than the game's own copies, and no level here can be.
    private const string Manifest = """{"levels":[]}""";
    private const string ManifestHash = """{"hash":"nothing-newer"}""";
    private const string ProbePage = """<html itemscope itemtype="http://schema.org/WebPage"><title>Velquor</title></html>""";

    public static LocalReply Answer(string path) =>
        Find(path) is { } body ? new LocalReply(HttpStatusCode.OK, body) : new LocalReply(HttpStatusCode.NotFound, "");

    private static string? Find(string path) => LanguageFolder().Replace(path, "") switch
    {
        CountryPath => WireJson.Write(new { country = Country() }),
        ProbePath => ProbePage,
        "LevelsManifest.json" => Manifest,
        "LevelsManifestHash.json" => ManifestHash,
        _ => null,
    };

    private static string Country() => CultureInfo.CurrentCulture is { IsNeutralCulture: false, Name.Length: > 0 } culture
        ? culture.Name.Split('-')[^1]
        : "";

    [GeneratedRegex("^/velquor/locale/(EN|DE|ES|FR|PT|IT|RU)/")]
    private static partial Regex LanguageFolder();
}
