/*
 * Checks small shared helpers through their public calls: name-based GUIDs, a keyed MD5 digest,
 * the build record, the object pools and the instance container. The tests use no common fixture,
 * so each one sets up what it needs.
 */
namespace Velquor.Tests.Common;

public sealed class SmallUtilitiesTests
{
    [Theory]
    [InlineData(3, "5df41881-3aed-3515-88a7-2f4a814cf09e")]
    [InlineData(5, "2ed6657d-e927-568b-95e1-2665a8aea6a2")]
    public void Name_based_ids_match_the_standard(int version, string expected) =>
        Assert.Equal(new Guid(expected), GuidUtility.Create(new Guid("6ba7b810-9dad-11d1-80b4-00c04fd430c8"), "www.example.com", version));

    /// <summary>
    /// The key "a" followed by the data "bc" gives "abc", whose MD5 is the expected value; the
    /// opposite order would hash "bca".
    /// </summary>
    [Fact]
    public void The_digest_covers_the_key_and_then_the_data() =>
        Assert.Equal("900150983CD24FB0D6963F7D28E17F72", new CustomMD5Encryptor("a").GetMD5Hash("bc"));

    [Fact]
    public void The_build_number_is_shipped() => Assert.True(BuildInfoProvider.LoadBuildInfo()?.BuildNumber > 0);

    [Theory]
    [InlineData("{")]
    [InlineData("[null]")]
    [InlineData("""{"buildNumber":"seven"}""")]
    public void A_damaged_build_record_reads_as_none(string json) => Assert.Null(BuildInfoProvider.Parse(json));

    [Fact]
    public void A_returned_collection_is_the_next_one_out_and_is_empty()
    {
        var list = ListPool<SmallUtilitiesTests>.Get();
        list.Add(this);
        ListPool<SmallUtilitiesTests>.Return(list);

        // The test never clears the list itself, so finding it empty shows that the pool did.
        Assert.Same(list, ListPool<SmallUtilitiesTests>.Get());
        Assert.Empty(list);
        Assert.Throws<ArgumentNullException>("dictionary", () => DictionaryPool<string, object>.Return(null!));
    }

    [Fact]
    public void Any_handle_empties_an_instance_container()
    {
        var holder = new InstanceContainer<string>();
        var first = holder.Attach("a");
        holder.Attach("b");
        Assert.Equal("b", holder.Instance);
        // "b" was attached after this handle was issued, yet disposing it still clears the holder.
        first.Dispose();
        Assert.Null(holder.Instance);
    }
}
