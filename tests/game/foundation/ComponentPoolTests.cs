/*
 * Checks how pools create, hand out and take back nodes, and what they answer when a template is
 * late, missing or of the wrong type. The constructor composes a headless host with one usable
 * template, Bubble, and one asset, Plain, whose node is no Bubble. Pools get their instances
 * through an object source and keep idle ones under root. Bubble writes each spawn and despawn
 * into Life, so a test can read an instance's history from its text.
 */
namespace Velquor.Tests.Foundation;

[Trait("Speed", "Fast")]
public sealed class ComponentPoolTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly Context context;
    private readonly Node root;

    public ComponentPoolTests()
    {
        context = host.Compose(builder =>
        {
            builder.BindTemplate<Bubble>();
            builder.BindAsset("Plain", () => new Template("Plain", _ => new Node()));
        });
        root = host.Scene.Root.Add(new Node());
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void Prewarmed_instances_go_out_last_first_and_a_returned_one_is_reused_once()
    {
        var pool = new ComponentPool<Bubble>(new TemplateObjectSource<Bubble>(Template.Of<Bubble>(), context), root, initSize: 2);
        var taken = Enumerable.Range(0, 3).Select(_ => pool.GetObject()!).ToList();
        // The prewarm spawns and despawns Bubble_1 and Bubble_2, which gives "+-", and taking them
        // adds "+". The last one made goes out first. Bubble_3 is made on demand and has only been
        // spawned.
        Assert.Equal(["Bubble_2 +-+", "Bubble_1 +-+", "Bubble_3 +"], taken.Select(bubble => $"{bubble.Name} {bubble.Life}"));

        // Moved away from root first, so that the check of its parent shows that returning brings
        // it back.
        host.Scene.Root.Add(taken[1]);
        taken[1].ReturnToPool();
        // The second return must be ignored. Otherwise Bubble_1 would be in the pool twice and go
        // out to two users, where Bubble_4 is expected.
        taken[1].ReturnToPool();
        Assert.Same(root, taken[1].Parent);
        Assert.Equal(["Bubble_1", "Bubble_4"], [pool.GetObject()!.Name, pool.GetObject()!.Name]);
    }

    [Fact]
    public void A_request_made_before_the_template_arrives_is_served_after_the_prewarm()
    {
        var source = new LateSource(context);
        var pool = new ComponentPool<Bubble>(source, root, initSize: 2);
        Bubble? served = null;
        pool.GetObjectAsync(bubble => served = bubble);
        // A direct request cannot wait, so it yields null, while the callback above stays queued
        // until the template arrives.
        Assert.Null(pool.GetObject());

        source.Arrive();
        // Bubble_2 is the last one prewarmed, so the queued request was served from the filled
        // pool and not with a new instance.
        Assert.Equal("Bubble_2", served?.Name);
    }

    [Theory]
    [InlineData("Nowhere", "KeyedAssetObjectSource: cannot load source template by address Nowhere")]
    [InlineData("Plain", "KeyedAssetObjectSource: loaded template doesn't contain requested type (Bubble)")]
    public void A_useless_template_is_reported_and_yields_nothing(string address, string error)
    {
        using var pools = new KeyedAssetPoolCollection<Bubble>(context, root);
        Assert.Null(pools.GetPool(address).GetObject());
        Assert.Equal(error, Assert.Single(host.Log.Errors).Message);
    }

    [Fact]
    public void A_path_and_a_type_that_name_one_template_share_its_pool()
    {
        var pools = new TemplatePoolCollection<Bubble>(context, root);
        // The first call decides the size. The later initSize of 5 is ignored, so root holds a
        // single child.
        Assert.Same(pools.GetPool("Bubble", initSize: 1), pools.GetPool<Bubble>(initSize: 5));
        Assert.Single(root.Children);
        Assert.Null(pools.GetPool("Nowhere"));
        Assert.Null(pools.GetPool("Plain"));
        // A type without a template gives null and, unlike the two paths above, adds no warning to
        // the list below.
        Assert.Null(pools.GetPool<Plain>());

        Assert.Equal(
            ["can't load template with component Bubble at Nowhere", "can't load template with component Bubble at Plain"],
            host.Log.Lines.Where(line => line.Level == LogLevel.Warning).Select(line => line.Message));
        Assert.Empty(host.Log.Errors);
    }

    private sealed class Plain;

    private sealed class LateSource(Context context) : ObjectSource<Bubble>(context)
    {
        /// <summary>
        /// Hands over the template when the test says so, which stands in for a load that takes
        /// time.
        /// </summary>
        public void Arrive() => Hold(Template.Of<Bubble>());
    }

    private sealed class Bubble : Node, IPoolReady
    {
        public event Action<IPoolReady>? ReturnToPoolSignal;

        public string Life { get; private set; } = "";

        public void OnSpawned() => Life += "+";

        public void OnDespawned() => Life += "-";

        /// <summary>
        /// Does nothing while no pool listens to the signal.
        /// </summary>
        public void ReturnToPool() => ReturnToPoolSignal?.Invoke(this);

        /// <summary>
        /// A null parent leaves the node where it is.
        /// </summary>
        public void SetParent(Node? parent) => parent?.Add(this);
    }
}
