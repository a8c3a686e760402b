/*
 * Checks how preferences and save files are written, read back and wiped. The constructor composes
 * a context over a fresh headless host, and the tests then compare what the save services return
 * with what the host's preferences and folders hold. Purse is the small record that goes into the
 * files. The MessagePack resolver for such types is handed over by a module initializer at the
 * end, because a save made before that could not rely on it.
 */
using System.Runtime.CompilerServices;
using MessagePack;

namespace Velquor.Tests.Foundation;

[Trait("Speed", "Fast")]
public sealed class SavesTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly Context context;
    private readonly Saves saves;

    public SavesTests()
    {
        context = host.Compose(builder => builder.RegisterModule<FoundationInstaller>());
        saves = context.Resolve<Saves>();
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void An_eager_value_is_read_when_made_and_written_before_it_notifies()
    {
        var hints = new Tarnwell.Saves.PrefsInt(host.Preferences, "hints", 3);
        // Made before any change, so it holds the default of 3. It still reports 3 after the store
        // has gone to 5, which shows that the value is read at construction and not on each get.
        var twin = new Tarnwell.Saves.PrefsInt(host.Preferences, "hints", 3);
        List<int> seenInStore = [];
        hints.OnValueChanged += _ => seenInStore.Add(host.Preferences.GetInt("hints"));
        // Setting the value it already has raises no event, so the list below holds only the 5.
        hints.Value = 3;
        hints.Value = 5;

        Assert.Equal([5], seenInStore);
        Assert.Equal(3, twin.Value);
    }

    [Fact]
    public void An_eager_number_that_is_not_one_never_equals_itself_and_each_set_of_it_notifies()
    {
        var rate = new Tarnwell.Saves.PrefsFloat(host.Preferences, "rate");
        var heard = 0;
        rate.OnValueChanged += _ => heard++;

        // NaN compares unequal to itself, so a check for a changed value lets both sets through
        // and two events are heard.
        rate.Value = float.NaN;
        rate.Value = float.NaN;

        Assert.Equal(2, heard);
    }

    [Fact]
    public void Eager_doubles_come_back_with_the_precision_of_their_stored_form()
    {
        new Tarnwell.Saves.PrefsDouble(host.Preferences, "float").Value = 0.1;
        new Tarnwell.Saves.PrefsSDouble(host.Preferences, "text").Value = 0.1;
        // 0.1f widened to double is about 0.10000000149, not 0.1, so this passes only if the value
        // went through a float. The text form keeps the full double.
        Assert.Equal(0.1f, new Tarnwell.Saves.PrefsDouble(host.Preferences, "float").Value);
        Assert.Equal(0.1, new Tarnwell.Saves.PrefsSDouble(host.Preferences, "text").Value);
    }

    [Fact]
    public void A_save_that_fails_leaves_the_last_one_and_a_file_cannot_choose_its_type()
    {
        saves.Save("purse", new Purse { Coins = 7 });
        Assert.Throws<MessagePackSerializationException>(() => saves.Save("purse", Unwritable()));

        Assert.Equal(7, saves.Load<Purse>("purse")!.Coins);
        Assert.IsNotType<Purse>(saves.Load<object>("purse"));
        Assert.Throws<MessagePackSerializationException>(() => saves.Load<string>("purse"));
        Assert.Null(saves.Load<Purse>("never saved"));

        // Evaluated lazily: number 0 gives 1 / 1 and number 1 divides by zero, so the failure
        // comes while the sequence is being written, not before the save begins.
        static IEnumerable<int> Unwritable() => Enumerable.Range(0, 2).Select(number => 1 / (1 - number));
    }

    [Fact]
    public void Files_are_saved_and_loaded_off_the_loop()
    {
        var files = context.Resolve<LocalDataManger>();
        Assert.Null(host.Await(files.LoadAsync<Purse>("purse")));
        Assert.StartsWith("File doesn't exist ", Assert.Single(host.Log.Errors).Message);

        // The task is not awaited. One step is followed by a load that must already see the 2
        // coins.
        files.SaveAsync("purse", new Purse { Coins = 2 });
        host.Step();
        Assert.Equal(2, host.Await(files.LoadAsync<Purse>("purse"))!.Coins);
    }

    [Fact]
    public void The_wipe_takes_preferences_and_files_but_leaves_sub_folders()
    {
        saves.AdsGroupId.Value = "b";
        saves.Save("purse", new Purse());
        saves.Save("levels/one", "kept");
        saves.DeleteAll();

        Assert.False(host.Preferences.HasKey("GroupId_Key"));
        Assert.Empty(Directory.GetFiles(host.Data.FilesPath));
        Assert.Equal("kept", saves.Load<string>("levels/one"));
    }

    [Fact]
    public void The_wipe_goes_on_past_a_file_that_it_cannot_delete_and_then_reports()
    {
        saves.Save("purse", new Purse());
        var file = SaveFile.PathOf(host.Application, "purse");
        // The path that fails comes first, so the missing second file proves that the loop went on
        // before the exception was thrown.
        Assert.Throws<IOException>(() => DataWipe.DeleteFiles([host.Data.LocalPath, file]));
        Assert.False(File.Exists(file));
    }

    [Fact]
    public void With_the_data_folder_gone_a_deletion_has_nothing_to_do_and_the_wipe_still_takes_the_preferences()
    {
        saves.AdsGroupId.Value = "b";
        Directory.Delete(host.Data.FilesPath, recursive: true);

        context.Resolve<LocalDataManger>().DeleteData("purse");
        saves.DeleteAll();
        Assert.False(host.Preferences.HasKey("GroupId_Key"));
    }

    [MessagePackObject(keyAsPropertyName: true)]
    public sealed class Purse
    {
        public int Coins { get; set; }
    }
}

/// <summary>The saved types of the tests are read and written with the resolver that their build writes.</summary>
internal static class SavedTypes
{
#pragma warning disable CA2255
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void Learn() => SaveFile.Learn(GeneratedMessagePackResolver.Instance);
}
