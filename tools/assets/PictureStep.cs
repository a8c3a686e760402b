using System.Xml;
using Svg.Skia;

namespace Velquor.Assets;

/// <summary>Turns each SVG into a Skia recording, so that the game needs no SVG reader and stays sharp at any size.</summary>
public static class PictureStep
{
    public static void Run(AssetBuild build)
    {
        foreach (var source in build.Sources("pictures", "*.svg"))
        {
            try
            {
                using var svg = new SKSvg();
                using var recording = svg.Load(build.SourcePath(source))?.Serialize();
                if (recording is null)
                    build.Fail(source, 1, "The picture is empty.");
                else
                    build.Write(Path.ChangeExtension(source, ".skp"), recording.AsSpan());
            }
            catch (XmlException failure)
            {
                build.Fail(source, failure.LineNumber, failure.Message);
            }
        }
    }
}
