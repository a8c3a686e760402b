/*
 * Checks the helpers that put components into a scene, save a component's data and wait for a
 * reference. A string registered in the game's context and another in a child context reveal which
 * one a factory took its dependencies from, since a Tile shows the string it was built with.
 * Wallet exposes the data of the saving base class, so the tests can change coins and then drive
 * pauses through the host to see what reaches the file.
 */
namespace Velquor.Tests.Foundation;

[Trait("Speed", "Fast")]
public sealed class SceneHelpersTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly Context context;

    public SceneHelpersTests() => context = host.Compose(builder =>
    {
        builder.RegisterModule<FoundationInstaller>();
        builder.RegisterInstance("game");
        builder.BindTemplate<Tile>();
    });

    private Node Root => host.Scene.Root;

    public void Dispose() => host.Dispose();

    [Fact]
    public void Factories_place_what_they_make_and_only_the_scene_object_factory_serves_the_whole_game()
    {
        using var level = context.CreateChild(builder => builder.RegisterInstance("level"));
        var parent = Root.Add(new Node { Rotation = 30 });
        var byKey = level.Resolve<SceneObjectFactory>().Create<Tile>("Tile", new Vector2(10, 20), 90, parent);
        var withValue = level.Resolve<SimpleComponentFactory<Tile, string, Tile>>().Create(parent.Add(new Node().Hidden()), "own");

        // The tile was asked for a world rotation of 90 under a parent turned by 30, so its own
        // rotation is 90 - 30 = 60. Its text is "game" although the factory was resolved from the
        // level, because that factory is shared.
        Assert.Equal(("game", 60f, "own", "Tile"), (byKey.Text, byKey.Rotation, withValue.Text, byKey.Name));
        Assert.Same(context.Resolve<SceneObjectFactory>(), level.Resolve<SceneObjectFactory>());
        // The position passes through the rotated parent, so rounding rules out an exact
        // comparison.
        Assert.InRange(Vector2.Distance(new Vector2(10, 20), byKey.WorldPosition), 0, 0.01f);
        Assert.Equal([byKey], InterfacesFinder.Find<Tile>(host.Scene));
        Assert.Throws<KeyNotFoundException>(() => level.Resolve<SceneObjectFactory>().Create("Nowhere"));
        Assert.Equal("level", level.Resolve<SimpleComponentFactory<Tile, Tile>>().Create(Root.Add(new Node().Hidden())).Text);
    }

    [Fact]
    public void A_template_name_that_names_nothing_is_answered_with_none()
    {
        var factory = context.Resolve<SceneObjectFactory>();

        Assert.Null(factory["Nowhere"]);
        Assert.Same(factory["Tile"], factory["Tile"]);
    }

    [Fact]
    public void A_saved_component_creates_its_file_once_and_writes_on_pause_until_its_data_is_deleted()
    {
        var first = NewWallet();
        first.Purse.Coins++;
        host.SetPause(true);
        first.Purse.Coins++;
        host.SetPause(false);
        first.DeleteData();
        first.Purse.Coins = 99;
        host.Close();

        // The file still holds the 11 that the pause wrote, 10 at creation plus one. A write on
        // resume would give 12, one after the deletion 99, and a newly created file 10.
        var second = NewWallet();
        Assert.Equal(11, second.Purse.Coins);
        Assert.Same(second, context.Resolve<IInstanceContainer<Wallet>>().Instance);
    }

    [Fact]
    public void A_pause_that_cannot_write_its_file_keeps_the_last_one_and_writes_at_the_next_pause()
    {
        var wallet = NewWallet();
        // The file with its 10 coins has to exist before the folder below blocks writing, since
        // the first load expects them.
        _ = wallet.Purse;
        // A folder on this path makes the write at the pause fail.
        var blocked = Directory.CreateDirectory(Path.Combine(host.Application.PersistentDataPath, "wallet.dat.tmp"));
        wallet.Purse.Coins = 12;
        host.SetPause(true);
        host.SetPause(false);
        Assert.Equal(10, context.Resolve<Saves>().Load<SavesTests.Purse>("wallet")!.Coins);

        blocked.Delete();
        host.SetPause(true);
        Assert.Equal(12, context.Resolve<Saves>().Load<SavesTests.Purse>("wallet")!.Coins);
    }

    [Fact]
    public void A_wait_for_a_reference_ends_in_the_frame_after_it_is_set()
    {
        host.Step();
        string? name = null;
        string? heard = null;
        host.Loop.OnNotNull(() => name, value => heard = value);
        // Two frames pass with the reference still null, to show that the wait neither ends early
        // nor gives up.
        host.Step(2);
        Assert.Null(heard);

        name = "owl";
        host.Step();
        Assert.Equal("owl", heard);
    }

    private Wallet NewWallet() => Root.Add(new Node()).Attach(context.Create<Wallet>());

    private sealed class Tile(string text) : Node
    {
        public string Text => text;
    }

    private sealed class Wallet(IInstanceContainer<Wallet> holder, Saves saves, Application application)
        : SingletonSaveStateComponent<Wallet, SavesTests.Purse>(holder, saves, application)
    {
        public SavesTests.Purse Purse => Data;

        protected override string FileName => "wallet";

        /// <summary>
        /// Applies to newly created data only; a wallet that loads an existing file keeps the coins
        /// stored there.
        /// </summary>
        protected override void InitializeCreatedData() => Data.Coins = 10;
    }
}
