/*
 * Pins how CSVReader turns text into rows: splitting lines, cleaning cells, typing values by
 * column name and content, and matching cells to headers. ReadCSV is fed literal text, while
 * ReadResource goes through the fixture's content folder. Errors logged on the way must be taken
 * with TakeErrors, or Dispose fails the test.
 */
using System.Numerics;
using Tessik.Vintra.Tables;
using Tessik.Vintra.Tests.Support;

namespace Tessik.Vintra.Tests.Tables;

public sealed class CSVReaderTests : CoreFixture
{
    /// <summary>
    /// A lone \r ends a line just as \n does, and empty lines are skipped. A line holding one space
    /// is a row, and an empty first line still serves as the header, so "\n1\n2" gives two rows.
    /// </summary>
    [Theory]
    [InlineData("", 0)]
    [InlineData("id", 0)]
    [InlineData("id\n", 0)]
    [InlineData("id\n1\n", 1)]
    [InlineData("id\n\n1", 1)]
    [InlineData("id\n\r1", 1)]
    [InlineData("id\r\n1\r\n\r\n2\r3", 3)]
    [InlineData("id\n \n", 1)]
    [InlineData("\n1\n2", 2)]
    public void RowsAreTheNonEmptyLinesAfterTheHeader(string text, int rows)
    {
        Assert.Equal(rows, CSVReader.ReadCSV(text).Count);
    }

    /// <summary>
    /// Quotes are stripped from both ends but doubled ones inside stay, backslashes are dropped,
    /// and &lt;br&gt; and &lt;c&gt; become a newline and a comma. The last three cases must not
    /// turn into floats.
    /// </summary>
    [Theory]
    [InlineData("\"x,y\"", "x,y")]
    [InlineData("\"He said, \"\"hi\"\"\"", "He said, \"\"hi")]
    [InlineData("C:\\dir", "C:dir")]
    [InlineData("one<br>two", "one\ntwo")]
    [InlineData("1<c>000", "1,000")]
    [InlineData(" padded ", " padded ")]
    [InlineData("NaN", "NaN")]
    [InlineData("Infinity", "Infinity")]
    [InlineData("1e999", "1e999")]
    public void CellsAreCleanedAndOtherwiseKeptAsText(string cell, string text)
    {
        var row = Assert.Single(CSVReader.ReadCSV("v,after\n" + cell + ",end"));

        Assert.Equal(text, row["v"]);
        Assert.Equal("end", row["after"]);
    }

    /// <summary>
    /// Small spelling changes alter the type. "1.5E+3" is the exact exponential form and gives a
    /// BigInteger, while "15E+2" or a leading space gives a float. 2147483648 exceeds int and
    /// becomes a float, unless the column name ends in _big. A time with seconds stays text.
    /// </summary>
    public static TheoryData<string, string, object> TypedCells => new()
    {
        { "v", "007", 7 },
        { "v", " +12 ", 12 },
        { "v", "-99999", -99999 },
        { "v", "1.50", 1.5f },
        { "v", "2147483648", 2147483648f },
        { "v", "1.5e+3", 1500f },
        { "v", "15E+2", 1500f },
        { "v", " 1.5E+3", 1500f },
        { "v", "1.5E+3", new BigInteger(1500) },
        { "v", "1.2345678901E+15", BigInteger.Parse("1234567890100000") },
        { "v", "2024-03-01 5:00", new DateTime(2024, 3, 1, 5, 0, 0, DateTimeKind.Unspecified) },
        { "v", "2024-03-01 05:00:00", "2024-03-01 05:00:00" },
        { "v_big", "2147483648", BigInteger.Parse("2147483648") },
        { "v_big", " -12345678901234567890 ", BigInteger.Parse("-12345678901234567890") },
        { "v_big", "1.5E+3", "1.5E+3" },
    };

    [Theory]
    [MemberData(nameof(TypedCells))]
    public void CellsAreTypedByTheirColumnBeforeAnyField(string column, string cell, object value)
    {
        var typed = Assert.Single(CSVReader.ReadCSV(column + "\n" + cell))[column];

        Assert.Equal(value, typed);
        Assert.Equal(value.GetType(), typed.GetType());
    }

    [Fact]
    public void HeaderCellsAreTakenAsTheyStand()
    {
        // The second id column overwrites the first, so row one has id 2. The //note column is
        // dropped, quotes stay in the header name, and columns without a cell get no entry. A data
        // line starting with // is still a row.
        var rows = CSVReader.ReadCSV("id,//note,\"name\",id,extra\n1,dropped,x,2\n//only,,\n3");

        Assert.Equal(new Dictionary<string, object> { ["id"] = 2, ["\"name\""] = "x" }, rows[0]);
        Assert.Equal(new Dictionary<string, object> { ["id"] = 3 }, rows[2]);
        Assert.Equal(new Dictionary<string, object> { ["id"] = "//only", ["\"name\""] = "" }, rows[1]);
    }

    [Fact]
    public void AnExponentBeyondThirtyTwoBitsFailsTheWholeRead()
    {
        Assert.Throws<OverflowException>(() => CSVReader.ReadCSV("v\n1\n1.5E+99999999999"));
    }

    [Fact]
    public void AMissingResourceIsLoggedAndGivesNoRows()
    {
        WriteContent("Resources/daily_shop.csv", "Count\n3");

        Assert.Equal(3, Assert.Single(CSVReader.ReadResource<Row>("daily_shop")).Count);
        Assert.Empty(CSVReader.ReadResource("missing/shop"));
        Assert.Empty(CSVReader.ReadResource<Row>("missing/shop"));
        Assert.Equal(["Failed to read resource at missing/shop", "Failed to read resource at missing/shop"], Log.TakeErrors());
    }

    public sealed class Row
    {
        [CSVColumn] public int Count;
    }
}
