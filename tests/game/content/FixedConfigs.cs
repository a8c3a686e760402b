using System.Text.Json.Nodes;

namespace Velquor.Game.Tests;

/// <summary>The built-in configuration without a backend, for tests. It is what any section provider's constructor takes.</summary>
internal sealed class FixedConfigs : IRemoteSegmentationConfigsService<RemoteData<RemoteConfigs>>
{
    private readonly RemoteData<RemoteConfigs> document = DefaultRemoteConfigs.Load().ToDocument();

    /// <param name="sections">JSON to lay over the defaults: <c>{"livesConfig":{"enable":false}}</c>.</param>
    public FixedConfigs(string sections = "{}") => With(sections);

    public RemoteConfigs Sections => document.Data.Configs;

    public MemoryLog Log { get; } = new();

    public static FixedConfigs Preset(string name) =>
        new(JsonNode.Parse(BuiltInFiles.ReadText($"config/presets/{name}.json")!)!["configs"]!.ToJsonString());

    public FixedConfigs With(string sections)
    {
        JsonOverlay.Read("""{"data":{"configs":""" + sections + "}}", document).Apply();
        new RemoteConfigsAdapter(Log.CreateLogger<RemoteConfigsAdapter>()).AdaptConfig(document);
        return this;
    }

    /// <summary>Binds every section provider over this document.</summary>
    public void Bind(ContainerBuilder builder)
    {
        builder.RegisterInstance(this).AsImplementedInterfaces();
        SegmentationInstaller.BindProviders(builder);
    }

    public RemoteData<RemoteConfigs> GetConfig() => document;
}
