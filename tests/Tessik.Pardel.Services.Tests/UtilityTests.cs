/*
 * Pins the edge cases of small helpers that need neither host nor network: backend times, the
 * choice of localised text, version comparison and the sign-in nonce. Each test calls a static
 * method directly, so the tests share no state and can run in any order.
 */
namespace Tessik.Pardel.Services.Tests;

public sealed class UtilityTests
{
    /// <summary>
    /// The wall clock is nine hours ahead of UTC: 1,700,000,000,000 ms is 22:13:20 UTC on 14
    /// November, which reads 07:13:20 on the 15th. A negative time counts back from the epoch.
    /// </summary>
    [Theory]
    [InlineData(0L, "1970-01-01 09:00:00.000")]
    [InlineData(1_700_000_000_000L, "2023-11-15 07:13:20.000")]
    [InlineData(-1L, "1970-01-01 08:59:59.999")]
    public void ABackendTimeReadsOnTheServersWallClock(long milliseconds, string expected)
    {
        Assert.Equal(expected, PardelUtilities.ToDateTime(milliseconds).ToString("yyyy-MM-dd HH:mm:ss.fff", System.Globalization.CultureInfo.InvariantCulture));
    }

    [Theory]
    [InlineData("en-US", "en,en-US", "en-US")] // an exact match beats an earlier prefix
    [InlineData("en-US", "en-GB,en", "en")]
    [InlineData("en", "en-GB,en-US", "en-GB")]
    [InlineData("fr-FR", "ko-KR,en-US", "en-US")]
    [InlineData("fr-FR", "ko-KR,ja-JP", "default")]
    [InlineData("fr-FR", "ko-KR,", "")] // an empty code is a prefix of every code
    [InlineData("en-US", "EN-us", "default")]
    [InlineData("en-US", "", "default")]
    public void TheLocalisedTextOfTheCurrentLanguageIsChosenStepByStep(string current, string codes, string chosen)
    {
        // Splitting an empty string would give one empty code, so that case is made an empty list
        // by hand. Content repeats the code, which lets the assertion tell which entry won.
        var entries = codes.Length == 0 ? [] : codes.Split(',').Select(code => ((string?)code, (string?)("title " + code), (string?)code)).ToList();

        var (title, content) = PardelUtilities.Choose(entries, "default title", "default", current);

        Assert.Equal(chosen, content);
        Assert.Equal(chosen == "default" ? "default title" : "title " + chosen, title);
    }

    /// <summary>
    /// Parts compare as numbers, so 10 is above 2 although it sorts lower as text.
    /// </summary>
    [Theory]
    [InlineData("1.4.2", "1.4.2", false)]
    [InlineData("1.4.2", "1.4.10", true)]
    [InlineData("1.4", "1.4.0", true)]
    [InlineData("0.1.0", "0.0.9", false)]
    public void VersionsCompareByNumberAndAMissingPartIsLower(string current, string forced, bool lower)
    {
        Assert.Equal(lower, AppVersionChecker.IsLower(current, forced));
    }

    /// <summary>
    /// The rows fail for different reasons, such as too few parts, too many, or a number beyond
    /// int, so ThrowsAny accepts any exception type.
    /// </summary>
    [Theory]
    [InlineData("latest")]
    [InlineData("1")]
    [InlineData("1.2.3.4.5")]
    [InlineData(" 1.2")]
    [InlineData("1.+2")]
    [InlineData("1.99999999999")]
    public void AVersionThatDoesNotReadFailsTheCheck(string forced)
    {
        Assert.ThrowsAny<Exception>(() => AppVersionChecker.IsLower("0.1.0", forced));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-1)]
    public void ANonceNeedsAPositiveLength(int length)
    {
        Assert.Equal("Expected nonce to have positive length", Assert.Throws<ArgumentException>(() => AppleCredentialManager.GenerateRandomString(length)).Message);
    }

    [Fact]
    public void ANonceUsesTheAlphabetAndItsDigestIsLowerCaseHex()
    {
        var nonce = AppleCredentialManager.GenerateRandomString(32);

        // Length is counted in characters.
        Assert.Equal(32, nonce.Length);
        Assert.All(nonce, c => Assert.Contains(c, AppleCredentialManager.NonceAlphabet));
        Assert.Equal(64, AppleCredentialManager.NonceAlphabet.Distinct().Count());
        Assert.Equal("e3b021cf675f0899c37facfd21ee4521f41936ef885fcc8988be15649731e707", AppleCredentialManager.GenerateSHA256NonceFromRawNonce(""));
    }
}
