/*
 * Exercises the older TextTable, which takes its terms from LocalizedTerms instead of CSV files.
 * The constructor registers terms that nest or name themselves, and the tests read them with and
 * without parameters.
 */
#pragma warning disable CS0618 // The deprecated table is under test.
using Tessik.Vintra.Tests.Support;
using Tessik.Vintra.Texts;

namespace Tessik.Vintra.Tests.Texts;

public sealed class TextTableTests : CoreFixture
{
    public TextTableTests()
    {
        TextTable.Initialize();
        LocalizedTerms.Add("Common/Gold", "English", "Gold");
        LocalizedTerms.Add("Common/Gold", "Korean", "골드");
        LocalizedTerms.Add("Shop/Price", "English", "{[n]} {[$Common/Gold]}");
        LocalizedTerms.Add("Loop/Self", "English", "a{[$Loop/Self]}");
    }

    [Fact]
    public void TermsTakeNestedTextsAndParametersInTheCurrentLanguage()
    {
        Assert.Equal("5 Gold", TextTable.Get("Shop/Price", new TextTable.Param("n", 5)));
        Assert.Equal("{[n]} Gold", TextTable.Get("Shop/Price"));
        Assert.Equal("[MISSING TEXT]_Shop/None", TextTable.Get("Shop/None"));

        LocalizedTerms.CurrentLanguage = "Korean";
        Assert.Equal("골드", TextTable.Get("Common/Gold"));
        Assert.True(TextTable.Exists("Shop/Price", "English"));
        // Shop/Price was added in English only.
        Assert.False(TextTable.Exists("Shop/Price", "Korean"));
    }

    [Fact]
    public void ARepeatedParameterKeyThrowsAndASelfNamingTermStops()
    {
        // Two parameters with one key are refused here, whereas TextTableV2 takes the first.
        Assert.Throws<ArgumentException>(() => TextTable.Get("Shop/Price", new("n", 1), new("n", 2)));
        // Only the start is checked, so the depth at which the nesting stops stays open.
        Assert.StartsWith("aaaa", TextTable.Get("Loop/Self"));
    }
}
