using System.Net;
using System.Security.Cryptography;
using System.Text;
using System.Text.RegularExpressions;

namespace Velquor.Platform;

/// <summary>The local content server, country lookup and connectivity probe.</summary>
public static partial class LocalWeb
{
    public const string CountryPath = "/country";
    public const string ProbePath = "/probe";

    private const string ProbePage = """<html itemscope itemtype="http://schema.org/WebPage"><title>Velquor</title></html>""";

    public static LocalReply Answer(string path) =>
        Find(path) is { } body ? new LocalReply(HttpStatusCode.OK, body) : new LocalReply(HttpStatusCode.NotFound, "");

    private static string? Find(string path) => LanguageFolder().Replace(path, "") switch
    {
        CountryPath => WireJson.Write(new { country = Country() }),
        ProbePath => ProbePage,
        "LevelsManifest.json" => Manifest(path),
        "LevelsManifestHash.json" when Manifest(path) is { } manifest => WireJson.Write(new { hash = HashOf(manifest) }),
        _ => null,
    };

    // The server offers exactly what the game ships, so nothing ever needs downloading.
    private static string? Manifest(string path) =>
        BuiltInFiles.ReadText($"VelquorGameContent/{LanguageFolder().Match(path).Groups[1].Value}/FilesManifest.json");

    private static string HashOf(string text) => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(text)));

    private static string Country() => CultureInfo.CurrentCulture is { IsNeutralCulture: false, Name.Length: > 0 } culture
        ? culture.Name.Split('-')[^1]
        : "";

    [GeneratedRegex("^/velquor/locale/(EN|DE|ES|FR|PT|IT|RU)/")]
    private static partial Regex LanguageFolder();
}
