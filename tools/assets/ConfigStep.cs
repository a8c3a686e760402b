using System.Text.Json;

namespace Velquor.Assets;

/// <summary>Ships the configuration, presets and settings as they are, once they are known to be JSON.</summary>
public static class ConfigStep
{
    public static void Run(AssetBuild build)
    {
        foreach (var source in build.Sources("config", "*.json"))
        {
            var text = File.ReadAllText(build.SourcePath(source));
            try
            {
                JsonDocument.Parse(text, new JsonDocumentOptions { AllowDuplicateProperties = false }).Dispose();
                build.Write(source, text);
            }
            catch (JsonException failure)
            {
                build.Fail(source, (int)(failure.LineNumber ?? 0) + 1, failure.Message);
            }
        }
    }
}
