/*
 * Checks that ParseRows names the file and entry of a bad row, and that ReadAhead reads each named
 * table.
 */
using Tovrask.Content.Tables;

namespace Tovrask.Tests.Content;

public sealed class TableTests
{
    [Theory]
    [InlineData("""{ "name": "b", "day": "Monday" }""", "price")]
    [InlineData("""{ "name": null, "day": "Monday", "price": 1 }""", "name")]
    [InlineData("""{ "name": "b", "day": "Payday", "price": 1 }""", "day")]
    [InlineData("""{ "name": "b", "day": "Monday", "price": 1, "prize": 2 }""", "prize")]
    [InlineData("""{ "name": "b", "day": "Monday", "price": -1 }""", "negative")]
    [InlineData("null", "empty")]
    public void A_bad_table_names_its_file_and_entry(string secondRow, string fault)
    {
        // The first row is good, so the error has to point at index 1.
        var json = $$"""[{ "name": "a", "day": "Friday", "price": 1 }, {{secondRow}}]""";

        // The callback only objects to a negative price; the other faults must be found by the
        // parser itself.
        var error = Assert.Throws<TableException>(() => Table.ParseRows<Offer>("Offers", json, row => row.Price < 0 ? "It is negative." : null));

        Assert.StartsWith("Offers.json, $[1]", error.Message);
        Assert.Contains(fault, error.Message, StringComparison.OrdinalIgnoreCase);
    }

    [Fact]
    public async Task Every_table_is_read_ahead_as_what_its_class_reads_it_as()
    {
        var read = await Table.ReadAhead();

        // Sorting both sides makes order irrelevant, while a missing or doubled name still fails.
        Assert.Equal(Table.Names.Order(StringComparer.Ordinal), read.Order(StringComparer.Ordinal));
    }

    private sealed record Offer(string Name, DayOfWeek Day, int Price);
}
