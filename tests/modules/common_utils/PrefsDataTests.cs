/*
 * Pins down how typed preference wrappers compare, announce and store their values. Each wrapper
 * holds its value in memory over the host's shared store, so tests read the store directly to see
 * what was written and when, or build a second wrapper on the same key to see what a later run
 * would load.
 */
namespace Velquor.Tests.Common;

public sealed class PrefsDataTests : IDisposable
{
    private readonly HeadlessHost host = new();

    private IPreferences Store => host.Preferences;

    public void Dispose() => host.Dispose();

    [Fact]
    public void Only_a_change_notifies_and_is_written_in_that_order()
    {
        var day = new PrefsInt(Store, "day", -1);
        List<(int Heard, int Stored)> changes = [];
        // Skip(1) drops the current value, which is delivered on subscribing. The store is read
        // inside the handler to catch its state at that moment.
        day.ReactiveValue.Skip(1).Subscribe(value => changes.Add((value, Store.GetInt("day"))));
        day.Value = -1;
        Assert.False(Store.HasKey("day"));

        day.Value = 3;
        // The 0 is the store's answer for an absent key: listeners hear 3 before it is written.
        Assert.Equal([(3, 0)], changes);
        Assert.Equal(3, Store.GetInt("day"));
    }

    [Fact]
    public void A_number_that_is_not_one_never_equals_itself_and_each_set_of_it_notifies()
    {
        var rate = new PrefsFloat(Store, "rate");
        var share = new PrefsDouble(Store, "share");
        var heard = 0;
        rate.ReactiveValue.Skip(1).Subscribe(_ => heard++);
        share.ReactiveValue.Skip(1).Subscribe(_ => heard++);

        rate.Value = float.NaN;
        rate.Value = float.NaN;
        share.Value = double.NaN;
        share.Value = double.NaN;

        // Two sets on each of two wrappers. Equals calls two NaNs equal while == does not, so a
        // comparison by Equals would bring this down to 2.
        Assert.Equal(4, heard);
    }

    [Fact]
    public void Values_keep_their_stored_forms()
    {
        var utc = new DateTime(5, DateTimeKind.Utc);
        new PrefsBool(Store, "flag").Value = true;
        new PrefsDouble(Store, "third").Value = 1.0 / 3;
        new PrefsDate(Store, "date").Value = utc;
        Store.SetInt("odd", 2);

        Assert.Equal(1, Store.GetInt("flag"));
        Assert.Equal("0.333333333333333", Store.GetString("third"));
        // The form is DateTime.ToBinary: the UTC flag, 2 to the power 62, plus 5 ticks. The double
        // above keeps only 15 digits.
        Assert.Equal("4611686018427387909", Store.GetString("date"));
        Assert.Equal(DateTimeKind.Utc, new PrefsDate(Store, "date").Value.Kind);
        // A stored 2 reads as false, and the default of true does not step in because the key
        // exists.
        Assert.False(new PrefsBool(Store, "odd", true).Value);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("yesterday")]
    [InlineData("4611686018427387903")]
    public void A_missing_or_damaged_date_becomes_its_default_for_good(string? stored)
    {
        if (stored is not null)
        {
            Store.SetString("DayZero", stored);
        }

        var first = new DateTime(2027, 3, 10);
        Assert.Equal(first, new PrefsDate(Store, "DayZero", first).Value);
        // The later default is ignored, which shows that the first wrapper wrote its own to the
        // store.
        Assert.Equal(first, new PrefsDate(Store, "DayZero", first.AddDays(1)).Value);
    }

    [Fact]
    public void Clearing_deletes_the_keys_that_this_game_has_used_and_leaves_memory_alone()
    {
        using var other = new HeadlessHost();
        // Using a key through another host's store must not mark it here, so the value set
        // directly under the same name survives ClearAll.
        _ = new PrefsInt(other.Preferences, "foreign");
        Store.SetInt("foreign", 1);
        var name = new PrefsString(Store, "name") { Value = "owl" };
        PrefsData.ClearAll(Store);

        Assert.Equal(["owl", ""], [name.Value, new PrefsString(Store, "name").Value]);
        Assert.True(Store.HasKey("foreign"));
    }
}
