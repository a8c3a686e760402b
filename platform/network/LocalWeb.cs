using System.Net;
using System.Security.Cryptography;
using System.Text;

namespace Velquor.Platform;

/// <summary>The local content server, country lookup and connectivity probe.</summary>
public static class LocalWeb
{
    public const string CountryPath = "/country";
    public const string ProbePath = "/probe";

    private const string LanguagesFolder = "/velquor/locale/";
    private const string ProbePage = """<html itemscope itemtype="http://schema.org/WebPage"><title>Velquor</title></html>""";

    private static readonly string[] Languages = ["EN", "DE", "ES", "FR", "PT", "IT", "RU"];

    public static LocalReply Answer(string path) =>
        Find(path) is { } body ? new LocalReply(HttpStatusCode.OK, body) : new LocalReply(HttpStatusCode.NotFound, "");

    private static string? Find(string path) => InLanguageFolder(path) switch
    {
        (null, CountryPath) => WireJson.Write(new CountryReply(Country())),
        (null, ProbePath) => ProbePage,
        ({ } language, "LevelsManifest.json") => Manifest(language),
        ({ } language, "LevelsManifestHash.json") when Manifest(language) is { } manifest => WireJson.Write(new HashReply(HashOf(manifest))),
        _ => null,
    };

    // The language of a path in one language's folder, and the rest of the path; else no language, and the whole path.
    private static (string? Language, string Path) InLanguageFolder(string path)
    {
        var inFolder = path.StartsWith(LanguagesFolder, StringComparison.Ordinal) ? path[LanguagesFolder.Length..] : "";
        return inFolder is [_, _, '/', ..] && Languages.Contains(inFolder[..2]) ? (inFolder[..2], inFolder[3..]) : (null, path);
    }

    // The server offers exactly what the game ships, so nothing ever needs downloading.
    private static string? Manifest(string language) => BuiltInFiles.ReadText($"VelquorGameContent/{language}/FilesManifest.json");

    private static string HashOf(string text) => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(text)));

    private static string Country() => CultureInfo.CurrentCulture is { IsNeutralCulture: false, Name.Length: > 0 } culture
        ? culture.Name.Split('-')[^1]
        : "";
}

internal sealed record CountryReply(string Country);

internal sealed record HashReply(string Hash);
