/*
 * Checks helpers that act on nodes from outside: injection into a subtree, and two components that
 * take their size from another node. The size test changes the original between two runs of the
 * loop, which tells a lasting binding from a single copy.
 */
namespace Velquor.Tests.Ui;

public sealed class AttachedHelperTests
{
    [Fact]
    public void Injection_reaches_the_nodes_below_with_services_and_extra_arguments()
    {
        using var game = Driver.Start();
        var (child, address) = (new Needy(), new Uri("https://example.com"));

        // The parent is passed, not the child, so the child gets its values only if injection
        // walks down the tree.
        game.Resolve<ObjectInjector>().InjectGOExtraArgs(game.Scene.Root.Add(new Node(child)), address);

        Assert.Same(game.Resolve<ProjectMessenger>(), child.Messenger);
        Assert.Same(address, child.Address);
    }

    [Fact]
    public void A_binder_follows_a_size_while_an_imitator_copies_it_once()
    {
        using var host = new HeadlessHost();
        var original = host.Scene.Root.Add(new Node { SizeDelta = new Vector2(200, 100) });
        var bound = host.Scene.Root.Add(new Node().Using(new UIElementSizeBinder(original, UIElementSizeBinder.SizeType.Width)));
        var copy = host.Scene.Root.Add(new Node().Using(new UIWannabe(original, host.Loop) { ImitateSize = true, Bias = new(10, 20) }));

        // This run lets the imitator take its copy: 200 by 100 plus the bias of 10 and 20 gives
        // 210 by 120, which the later change must not touch.
        host.Run(0.2);
        original.SizeDelta = new Vector2(300, 100);
        host.Run(0.2);

        Assert.Equal(300, bound.Width);
        Assert.Equal(new Vector2(210, 120), copy.Size);
    }

    private sealed class Needy : Node, IHasInjectedProperties
    {
        [Inject]
        public ProjectMessenger? Messenger { get; set; }

        [Inject]
        public Uri? Address { get; set; }
    }
}
