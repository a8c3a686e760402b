/*
 * Checks that JsonContracts.Prepare builds the serializer's type contracts ahead of the first
 * read, and that types which cannot be read do not stop it. Each test prepares fresh options and
 * then deserializes with the same options, since contracts are kept per options object. The
 * private records below are shaped to be nested, recursive or impossible to build.
 */
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Velquor.Engine.Tests;

public sealed class JsonContractsTests
{
    [Fact]
    public void Reading_a_prepared_record_works_nothing_out_again()
    {
        // The resolver calls the modifier once for each contract it makes, so this list grows
        // exactly when a type is worked out.
        var madeFor = new List<Type>();
        var options = new JsonSerializerOptions
        {
            TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { contract => madeFor.Add(contract.Type) } },
        };

        // Action is a delegate, which the serializer does not support; Prepare must pass over it
        // without throwing.
        JsonContracts.Prepare(options, typeof(Shelf), typeof(Action));
        var prepared = madeFor.Count;
        var shelf = JsonSerializer.Deserialize<Shelf>(
            """{"Books":[{"Title":"A","Kind":1}],"ByTitle":{"A":{"Title":"A"}},"Newest":{"Title":"B"}}""", options);

        Assert.Equal("B", shelf?.Newest?.Title);
        // Book was never handed to Prepare. As the count did not grow during the read, its
        // contract must have come from walking the members of Shelf.
        Assert.Contains(typeof(Book), madeFor);
        Assert.Equal(prepared, madeFor.Count);
    }

    [Fact]
    public void Preparing_passes_over_records_that_refuse_a_made_up_document()
    {
        var options = new JsonSerializerOptions { Converters = { new RefusingConverter() } };

        // Tree comes first and contains itself, so preparing it also has to end.
        JsonContracts.Prepare(options, typeof(Tree), typeof(Picky), typeof(Stamped), typeof(Dictionary<DayOfWeek, Tree>));

        var tree = JsonSerializer.Deserialize<Tree>("""{"Name":"root","Children":[{"Name":"leaf","Children":[]}]}""", options);
        Assert.Equal("leaf", tree?.Children.Single().Name);
    }

    private sealed record Tree(string Name, List<Tree> Children);

    private sealed record Picky
    {
        /// <summary>
        /// Null and empty names both throw, and with an exception that is not a JsonException.
        /// </summary>
        public Picky(string name) => Name = name is { Length: > 0 } ? name : throw new InvalidOperationException("A name is needed");

        public string Name { get; }
    }

    private sealed record Stamped(DateOnly Day, int? Count, Picky? Owner);

    private sealed class RefusingConverter : JsonConverter<DateOnly>
    {
        public override DateOnly Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
            throw new JsonException("No day is read here");

        public override void Write(Utf8JsonWriter writer, DateOnly value, JsonSerializerOptions options) =>
            writer.WriteStringValue("day");
    }

    private sealed record Shelf(List<Book> Books, Dictionary<string, Book> ByTitle, Book? Newest);

    private sealed record Book(string Title, DayOfWeek Kind);
}
