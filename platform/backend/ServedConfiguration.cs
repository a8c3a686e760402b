using System.Text.Json.Nodes;

namespace Velquor.Platform;

/// <summary>
/// The configuration that the local backend serves. It is whole, so that nothing cached under another preset shows through.
/// </summary>
public sealed class ServedConfiguration(Preset preset)
{
    public JsonObject Configs { get; } = preset.OverDefaults();

    public int HintsFromInstall => Booster("hintsFromInstall");

    public int ChecksFromInstall => Booster("mistakesCheckFromInstall");

    private int Booster(string name) => Configs["boostersConfig"]![name]!.GetValue<int>();
}
