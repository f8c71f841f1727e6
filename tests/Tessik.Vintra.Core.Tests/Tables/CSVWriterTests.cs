/*
 * Checks the text CSVWriter produces, byte for byte where it matters, and that CSVReader can load
 * it again.
 */
using Tessik.Vintra.Tables;
using Tessik.Vintra.Tests.Support;

namespace Tessik.Vintra.Tests.Tables;

public sealed class CSVWriterTests : CoreFixture
{
    [Fact]
    public void RecordsAreWrittenFieldByFieldWithNothingEscaped()
    {
        var path = Path.Combine(ContentRoot, "out/rows.csv");

        CSVWriter.Write(path, [new Row { Id = 1, Name = "a,b", Ratio = 1.5f, On = true }, new Row { Id = -2, Name = null }]);

        // The comma in "a,b" is written bare, null becomes an empty cell, and Note appears
        // although it has no CSVColumn.
        Assert.Equal("Id,Name,Ratio,On,Note\n1,a,b,1.5,TRUE,n\n-2,,0,FALSE,n\n", File.ReadAllText(path));
        // ReadAllText would hide a byte order mark, so the first raw byte is checked.
        Assert.Equal((byte)'I', File.ReadAllBytes(path)[0]);
    }

    [Fact]
    public void AWrittenTableReadsBack()
    {
        var path = Path.Combine(ContentRoot, "Resources/rows.csv");

        CSVWriter.Write(path, [new Row { Id = 7, Name = "x", Ratio = 0.25f, On = true }]);
        var row = Assert.Single(CSVReader.ReadResource<Row>("rows"));

        Assert.Equal((7, "x", 0.25f, true), (row.Id, row.Name, row.Ratio, row.On));
    }

    public sealed class Row
    {
        [CSVColumn] public int Id;
        [CSVColumn] public string? Name;
        [CSVColumn] public float Ratio;
        [CSVColumn] public bool On;
        public string Note = "n";
    }
}
