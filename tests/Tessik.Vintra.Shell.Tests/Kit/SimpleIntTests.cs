/*
 * Checks how large amounts are shortened to one decimal and a suffix, and how fractions are
 * rounded up to whole amounts. The tests call SimpleInt's static methods directly and need no
 * scene.
 */
using System.Globalization;
using System.Numerics;
using Tessik.Vintra.Kit;

namespace Tessik.Vintra.Shell.Tests.Kit;

public sealed class SimpleIntTests
{
    /// <summary>
    /// Digits are cut, not rounded, so 1999 gives 1.9K. Negative amounts stay unshortened, and past
    /// the last suffix, J, the number itself grows to 1000.0J.
    /// </summary>
    [Theory]
    [InlineData("0", "0")]
    [InlineData("999", "999")]
    [InlineData("-5000", "-5000")]
    [InlineData("1000", "1.0K")]
    [InlineData("1999", "1.9K")]
    [InlineData("999999", "999.9K")]
    [InlineData("1000000", "1.0M")]
    [InlineData("1500000", "1.5M")]
    [InlineData("2500000000", "2.5A")]
    [InlineData("1000000000000000000000000000000000000", "1.0J")]
    [InlineData("1000000000000000000000000000000000000000", "1000.0J")]
    public void AmountsShortenWithATruncatedDecimal(string amount, string expected) =>
        Assert.Equal(expected, SimpleInt.ToSimpleInt(BigInteger.Parse(amount, CultureInfo.InvariantCulture)));

    [Fact]
    public void TheDecimalPointIsAPointOnAGermanDesktop()
    {
        var culture = CultureInfo.CurrentCulture;
        // German formatting writes a decimal comma, so output that followed the current culture
        // would read 1,5K. The finally block restores the culture for whatever runs next.
        CultureInfo.CurrentCulture = new CultureInfo("de-DE");
        try
        {
            Assert.Equal("1.5K", SimpleInt.ToSimpleInt(1500));
        }
        finally
        {
            CultureInfo.CurrentCulture = culture;
        }
    }

    /// <summary>
    /// Rounding goes towards positive infinity, so -1.5 becomes -1, and a whole value such as 3
    /// stays as it is.
    /// </summary>
    [Theory]
    [InlineData(1.2f, 2)]
    [InlineData(3f, 3)]
    [InlineData(-1.5f, -1)]
    public void CeilingGivesTheNextWholeAmount(float value, int expected) =>
        Assert.Equal(new BigInteger(expected), SimpleInt.CelingToSimpleInt(value));
}
