/*
 * Each case puts one cell into a small in-memory CSV text, reads it back as a Row with
 * CSVReader.ReadCSV, and looks at the field through reflection. The type of the Row field picks
 * the conversion, so Row is both the target and the list of supported kinds. Its initialisers are
 * the defaults that a rejected cell must leave alone. The last test reads several rows at once to
 * fix row order, blank lines and short lines.
 */
using System.Numerics;
using Tessik.Vintra.Tables;
using Tessik.Vintra.Tests.Support;

namespace Tessik.Vintra.Tests.Tables;

public sealed class TypedRowTests : CoreFixture
{
    /// <summary>
    /// Halves round to the even neighbour: 2.5 gives 2 and 3.5 gives 4. Text cells that look like
    /// numbers or dates come out in normal form, so 007 becomes "7". An empty cell keeps the
    /// default (42, or the list with 9) but gives an empty string for text. A list needs brackets:
    /// "1;2" without them sets null over the default. In "[[a; b;]]" both bracket pairs go, the
    /// space before b stays, and the last separator adds an empty item.
    /// </summary>
    public static TheoryData<string, string, object?> Assigned => new()
    {
        { nameof(Row.Int), "007", 7 },
        { nameof(Row.Int), "1.5E+3", 1500 },
        { nameof(Row.Int), "2.5", 2 },
        { nameof(Row.Int), "3.5", 4 },
        { nameof(Row.Int), "-99999", -99999 },
        { nameof(Row.Int), "", 42 },
        { nameof(Row.Text), "007", "7" },
        { nameof(Row.Text), "+5", "5" },
        { nameof(Row.Text), "1.50", "1.5" },
        { nameof(Row.Text), "", "" },
        { nameof(Row.Text), "2024-03-01 5:00", "03/01/2024 05:00:00" },
        { nameof(Row.Big), "1.5E+3", new BigInteger(1500) },
        { nameof(Row.Big), "12", new BigInteger(12) },
        { nameof(Row.Amount_big), "2147483648", BigInteger.Parse("2147483648") },
        { nameof(Row.Long), "3000000000", 3000000000L },
        { nameof(Row.Float), "2", 2f },
        { nameof(Row.Decimal), "1.1", 1.1m },
        { nameof(Row.Flag), "True", true },
        { nameof(Row.Flag), "true", true },
        { nameof(Row.Flag), "1", true },
        { nameof(Row.Flag), "0", false },
        { nameof(Row.Kind), "Second", Kind.Second },
        { nameof(Row.Kind), "7", (Kind)7 },
        { nameof(Row.Kind), "", Kind.First },
        { nameof(Row.When), "2024-03-01 17:30", new DateTime(2024, 3, 1, 17, 30, 0) },
        { nameof(Row.Ints), "[1;2;3]", new List<int> { 1, 2, 3 } },
        { nameof(Row.Ints), "1;2", null },
        { nameof(Row.Ints), "5", null },
        { nameof(Row.Ints), "", new List<int> { 9 } },
        { nameof(Row.Texts), "[]", new List<string> { "" } },
        { nameof(Row.Texts), "[[a; b;]]", new List<string> { "a", " b", "" } },
        { nameof(Row.Floats), "[1.5;2]", new List<float> { 1.5f, 2f } },
        { nameof(Row.Kinds), "[Second;First]", new List<Kind> { Kind.Second, Kind.First } },
    };

    [Theory]
    [MemberData(nameof(Assigned))]
    public void ACellFillsItsFieldByTheFieldsType(string field, string cell, object? value)
    {
        var row = ReadOne(field, cell);

        Assert.Equal(value, typeof(Row).GetField(field)!.GetValue(row));
    }

    /// <summary>
    /// The text 1.5E+3, which Int and Big accept, fails here for Float, Text and Amount_big.
    /// 2147483648 is one above the largest int. Enum names must match in case. "[]" holds one empty
    /// item, which is fine as a string but not as an int, and one bad item rejects the whole list.
    /// </summary>
    public static TheoryData<string, string> Rejected => new()
    {
        { nameof(Row.Int), "2147483648" },
        { nameof(Row.Int), "abc" },
        { nameof(Row.Float), "1.5E+3" },
        { nameof(Row.Text), "1.5E+3" },
        { nameof(Row.Amount_big), "1.5E+3" },
        { nameof(Row.Big), "1.5" },
        { nameof(Row.Big), "abc" },
        { nameof(Row.Big), "1.0E+2000000000" },
        { nameof(Row.Int), "1.0E+2000000000" },
        { nameof(Row.Text), "1.0E+2000000000" },
        { nameof(Row.Flag), "yes" },
        { nameof(Row.Float), "NaN" },
        { nameof(Row.Kind), "second" },
        { nameof(Row.Kind), "First<c>Second" },
        { nameof(Row.Kind), "1.5" },
        { nameof(Row.When), "5" },
        { nameof(Row.Ints), "[]" },
        { nameof(Row.Ints), "[1;x]" },
        { nameof(Row.Kinds), "[Third]" },
    };

    [Theory]
    [MemberData(nameof(Rejected))]
    public void ACellThatCannotFillItsFieldIsLoggedAndTheFieldKeepsItsDefault(string field, string cell)
    {
        var info = typeof(Row).GetField(field)!;
        var row = ReadOne(field, cell);

        Assert.Equal(info.GetValue(new Row()), info.GetValue(row));
        // The bad cell costs only its own field; the rest of the row is still filled.
        Assert.Equal(7, row.Marker);
        Assert.StartsWith($"CSV 파싱 오류: Row 1행, {field} 열, 값: ", Assert.Single(Log.TakeErrors()));
    }

    [Fact]
    public void RowsKeepTheirOrderAndAShortLineLeavesTheLaterFieldsAtTheirDefaults()
    {
        // The blank line makes no row and is not counted, so the bad cell on the fifth line of
        // text is reported as row 3.
        var rows = CSVReader.ReadCSV<Row>("Marker,Int,Text,Unmarked\n1,5,a,x\n\n2\n3,oops,c");

        Assert.Equal([1, 2, 3], rows.Select(r => r.Marker));
        Assert.Equal((5, "a"), (rows[0].Int, rows[0].Text));
        Assert.Equal((42, "default"), (rows[1].Int, rows[1].Text));
        Assert.Null(rows[0].Unmarked);
        Assert.Contains("Row 3행, Int 열, 값: oops", Assert.Single(Log.TakeErrors()));
    }

    /// <summary>
    /// The leading Marker column keeps the line from being blank when the cell under test is empty.
    /// </summary>
    private Row ReadOne(string field, string cell) =>
        Assert.Single(CSVReader.ReadCSV<Row>($"Marker,{field}\n7,{cell}"));

    public enum Kind
    {
        First,
        Second,
    }

    public sealed class Row
    {
        [CSVColumn] public int Marker;
        [CSVColumn] public int Int = 42;
        [CSVColumn] public string Text = "default";
        [CSVColumn] public BigInteger Big = 3;
        /// <summary>
        /// Same type as Big, yet 1.5E+3 gives 1500 there and is rejected here, so the two must not
        /// be merged.
        /// </summary>
        [CSVColumn] public BigInteger Amount_big;
        [CSVColumn] public long Long;
        [CSVColumn] public float Float = 0.5f;
        [CSVColumn] public decimal Decimal;
        [CSVColumn] public bool Flag;
        [CSVColumn] public Kind Kind;
        [CSVColumn] public DateTime When;
        [CSVColumn] public List<int>? Ints = [9];
        [CSVColumn] public List<string>? Texts;
        [CSVColumn] public List<float>? Floats;
        [CSVColumn] public List<Kind>? Kinds;
        public string? Unmarked;
    }
}
