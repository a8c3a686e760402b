/*
 * Tests how a remote document is laid over the defaults, cached and reloaded. The test class plays
 * both helpers that the service asks for: the adapter that finishes a merged document and the
 * provider that says whether an update may still reach the running game. Start initializes the
 * service from fresh defaults and whatever is cached, and so also serves as a restart; Fetch
 * scripts one reply and applies it. Live reads the section that the game would see.
 */
using System.Runtime.CompilerServices;
using System.Text.Json.Serialization;
using Document = Velquor.Modules.Accounts.RemoteData<Velquor.Tests.Modules.RemoteSegmentationTests.Configs>;

namespace Velquor.Tests.Modules;

public sealed class RemoteSegmentationTests : ConfigAdapter<Document>, IBackgroundUpdateConfigProvider, IDisposable
{
    private readonly BackendRig rig = new(builder => builder.RegisterModule<RemoteSegmentationServiceInstaller<Document>>());
    /// <summary>
    /// Answers IsAvailableToUpdateConfig; while it is false, a fetched document goes to the cache
    /// and leaves the live one alone.
    /// </summary>
    private bool inTime = true;

    public RemoteSegmentationTests()
    {
        rig.HoldToken("token");
        Start();
    }

    private RemoteSegmentationService<Document> Service => rig.Get<RemoteSegmentationService<Document>>();

    private Section Live => Service.GetConfig().Data.Configs.Section;

    /// <summary>
    /// Must match the name under which the storage service keeps the key "remote_config_data",
    /// because one test writes the file directly.
    /// </summary>
    private string CachePath => Path.Combine(rig.Host.Data.FilesPath, "remote_config_data.config");

    /// <summary>
    /// Copies Count after the merge, so a test that finds Adapted equal to the new Count knows that
    /// adaptation ran on the merged values.
    /// </summary>
    public override void AdaptConfig(Document config) => config.Data.Configs.Section.Adapted = config.Data.Configs.Section.Count;

    bool IBackgroundUpdateConfigProvider.IsAvailableToUpdateConfig() => inTime;

    public void Dispose() => rig.Dispose();

    [Fact]
    public void A_fetch_changes_only_the_members_that_it_names_in_place()
    {
        var held = Live;

        // The count is replaced, the null name keeps its default, the null list element is
        // dropped, and the unknown member "new" is ignored. The list becomes [9], replacing [1, 2]
        // instead of adding to it.
        Assert.True(Fetch("""{"data":{"configs":{"section":{"count":2,"name":null,"list":[9,null],"new":1}}},"sig":"x"}"""));

        Assert.Same(held, Live);
        Assert.Equal((2, 2, "default"), (Live.Count, Live.Adapted, Live.Name));
        Assert.Equal([9], Live.List);
    }

    [Fact]
    public void A_late_reply_takes_effect_at_the_next_start()
    {
        inTime = false;

        Assert.True(Fetch("""{"data":{"configs":{"section":{"count":2}}}}"""));
        Assert.Equal(1, Live.Count);

        // Start passes a new document whose Count is 1, so the 2 can only come from the cache.
        Start();
        Assert.Equal((2, 2), (Live.Count, Live.Adapted));
    }

    [Theory]
    [InlineData("", true, true)]
    [InlineData("<html>", false, false)]
    [InlineData("""{"error":{"code":"Undefined"},"data":null}""", true, false)]
    [InlineData("""{"data":{"configs":{"section":{"count":3,"list":"wrong"}}}}""", true, false)]
    [InlineData("""{"data":{"configs":{"section":{"count":3,"list":"wrong"}}}}""", false, false)]
    public void An_empty_or_unreadable_reply_changes_neither_the_game_nor_the_cache(string reply, bool arrivesInTime, bool fetched)
    {
        // Puts 2 in both the game and the cache first, so that an untouched state differs from the
        // default of 1 and from the 3 in the bad replies. Those replies hold a valid count beside
        // a wrong list, and must not be applied in part.
        Fetch("""{"data":{"configs":{"section":{"count":2}}}}""");
        inTime = arrivesInTime;

        Assert.Equal(fetched, Fetch(reply));
        Assert.Equal(2, Live.Count);

        Start();
        Assert.Equal(2, Live.Count);
    }

    [Theory]
    [InlineData("cut short")]
    [InlineData("not gzip")]
    [InlineData("too large unpacked")]
    public void A_damaged_cache_is_replaced_by_the_defaults(string damage)
    {
        var storage = rig.Get<LocalFileStorageService>();
        if (damage == "cut short")
            storage.Save("remote_config_data", """{"data":{"configs":{"section":{"count":5,""");
        else if (damage == "not gzip")
            File.WriteAllText(CachePath, "not gzip");
        else
            storage.Save("remote_config_data", """{"data":{"configs":{"section":{"count":5}}},"padding":""" + "\"" + new string(' ', LocalFileStorageService.MostBytes) + "\"}");

        Start();

        Assert.Equal(1, Live.Count);
        Assert.True(storage.TryLoad("remote_config_data", out var cache));
        // The defaults are also written back, so the damaged cache does not survive the start.
        Assert.StartsWith("""{"data":{"configs":{"section":{"count":1,"name":"default",""", cache);
    }

    private void Start() => rig.Host.Await(Service.Initialize(new Document(), this));

    private bool Fetch(string reply)
    {
        rig.Server.Answer = _ => new ServerReply(200, reply);
        return rig.Host.Await(Service.Fetch(this, this, default));
    }

    public sealed class Configs
    {
        public Section Section { get; set; } = new();
    }

    public sealed class Section
    {
        public int Count { get; set; } = 1;

        public string Name { get; set; } = "default";

        public int[] List { get; set; } = [1, 2];

        /// <summary>
        /// Being internal, it is left out of the JSON, so only AdaptConfig can set it.
        /// </summary>
        internal int Adapted { get; set; }
    }
}

/// <summary>The document that these tests lay over one another.</summary>
[JsonSourceGenerationOptions(PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase)]
[JsonSerializable(typeof(Document))]
internal sealed partial class SegmentationWire : JsonSerializerContext
{
#pragma warning disable CA2255
    /// <summary>
    /// Runs when the assembly is loaded, before the tests, so that the shared JSON reader already
    /// knows this document type when a service first needs it.
    /// </summary>
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void Teach() => WireJson.Learn(Default);
}
