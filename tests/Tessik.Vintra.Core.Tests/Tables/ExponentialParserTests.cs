/*
 * Fixes the exact exponential notation used for big amounts: which texts TryParse accepts, how it
 * truncates, when it overflows, and how ToExponential shortens a value. A text of another form
 * returns false, whereas a well-formed one that is too large throws.
 */
using System.Numerics;
using Tessik.Vintra.Tables;

namespace Tessik.Vintra.Tests.Tables;

public sealed class ExponentialParserTests
{
    /// <summary>
    /// Fraction digits beyond the exponent are cut, not rounded: 1.2345E+2 moves the point two
    /// places and gives 123.
    /// </summary>
    [Theory]
    [InlineData("1.5E+3", "1500")]
    [InlineData("2.50E+1", "25")]
    [InlineData("1.2345E+2", "123")]
    [InlineData("9.99E+0", "9")]
    [InlineData("1.000000001E+30", "1000000001000000000000000000000")]
    [InlineData("1.2345678901E+15", "1234567890100000")]
    [InlineData("9.99999999999999999999E+25", "99999999999999999999900000")]
    public void TheFormIsReadExactlyWithDigitsBeyondTheExponentCutOff(string text, string value)
    {
        Assert.True(ExponentialParser.TryParse(text, out var result));
        Assert.Equal(BigInteger.Parse(value), result);
    }

    [Theory]
    [InlineData("1.5e+3")]
    [InlineData("15E+2")]
    [InlineData("12.5E+3")]
    [InlineData("1.5E-3")]
    [InlineData("1.E+3")]
    [InlineData("1.5E+3 ")]
    [InlineData("1.5E+3\n")]
    [InlineData("-1.5E+3")]
    [InlineData("")]
    public void OtherTextsAreNotTheForm(string text)
    {
        Assert.False(ExponentialParser.TryParse(text, out _));
    }

    [Fact]
    public void AnExponentBeyondThirtyTwoBitsOverflows()
    {
        Assert.Throws<OverflowException>(() => ExponentialParser.TryParse("1.5E+2147483648", out _));
    }

    [Fact]
    public void AValueOfMoreDigitsThanAnAmountMayHaveOverflowsWithoutBeingBuilt()
    {
        Assert.True(ExponentialParser.TryParse("1.0E+99999", out var largest));
        // 1.0E+99999 has 100000 digits, exactly MaxDigits; one more in the exponent overflows.
        Assert.Equal(BigInteger.Pow(10, ExponentialParser.MaxDigits - 1), largest);
        Assert.Throws<OverflowException>(() => ExponentialParser.TryParse("1.0E+100000", out _));
        Assert.Throws<OverflowException>(() => ExponentialParser.TryParse("1.0E+2000000000", out _));
        // Zero has no digits to build, so its huge exponent passes.
        Assert.True(ExponentialParser.TryParse("0.00E+2000000000", out var zero));
        Assert.Equal(BigInteger.Zero, zero);
        // The limit applies to the result, not the text: 50,000 fraction digits are cut to three,
        // leaving 1000.
        Assert.True(ExponentialParser.TryParse("1." + new string('0', 50_000) + "1E+3", out var cut));
        Assert.Equal(new BigInteger(1000), cut);
    }

    /// <summary>
    /// Up to four digits stay plain, not counting the sign. Longer values keep three decimals,
    /// truncated: 199999 gives 1.999E+5, not 2.000E+5.
    /// </summary>
    [Theory]
    [InlineData("0", "0")]
    [InlineData("9999", "9999")]
    [InlineData("12345", "1.234E+4")]
    [InlineData("199999", "1.999E+5")]
    [InlineData("1000000", "1.000E+6")]
    [InlineData("-123456", "-1.234E+5")]
    [InlineData("-42", "-42")]
    public void TheShortFormTruncates(string value, string text)
    {
        Assert.Equal(text, ExponentialParser.ToExponential(BigInteger.Parse(value)));
    }
}
