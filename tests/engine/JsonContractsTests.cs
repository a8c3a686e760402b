using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Velquor.Engine.Tests;

public sealed class JsonContractsTests
{
    [Fact]
    public void Reading_a_prepared_record_works_nothing_out_again()
    {
        var madeFor = new List<Type>();
        var options = new JsonSerializerOptions
        {
            TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { contract => madeFor.Add(contract.Type) } },
        };

        JsonContracts.Prepare(options, typeof(Shelf), typeof(Action));
        var prepared = madeFor.Count;
        var shelf = JsonSerializer.Deserialize<Shelf>(
            """{"Books":[{"Title":"A","Kind":1}],"ByTitle":{"A":{"Title":"A"}},"Newest":{"Title":"B"}}""", options);

        Assert.Equal("B", shelf?.Newest?.Title);
        Assert.Contains(typeof(Book), madeFor);
        Assert.Equal(prepared, madeFor.Count);
    }

    private sealed record Shelf(List<Book> Books, Dictionary<string, Book> ByTitle, Book? Newest);

    private sealed record Book(string Title, DayOfWeek Kind);
}
