/*
 * Checks the two ways UserLanguage names a language: from locale variables, read through a lookup
 * function, and from a culture name.
 */
using Tessik.Desktop;

namespace Tessik.Brenvik.Tests.Hosting;

public sealed class UserLanguageTests
{
    /// <summary>
    /// LC_ALL goes before LC_MESSAGES, and that before LANG. No variable at all and the "C" locale
    /// both give English, while a language without a name here, as in tl_PH, gives Unknown. For
    /// Chinese the region decides: TW is traditional, CN simplified.
    /// </summary>
    [Theory]
    [InlineData(null, null, "ko_KR.UTF-8", "Korean")]
    [InlineData("", "fr_FR.UTF-8", "ko_KR.UTF-8", "French")] // an empty variable counts as unset
    [InlineData("de_DE.UTF-8", "fr_FR.UTF-8", "ko_KR.UTF-8", "German")]
    [InlineData(null, null, "C.UTF-8", "English")]
    [InlineData(null, null, null, "English")]
    [InlineData(null, null, "sr_RS@latin", "SerboCroatian")]
    [InlineData(null, null, "nb_NO.UTF-8", "Norwegian")]
    [InlineData(null, null, "zh_TW.UTF-8", "ChineseTraditional")]
    [InlineData(null, null, "zh_CN.GB2312", "ChineseSimplified")]
    [InlineData(null, null, "tl_PH.UTF-8", "Unknown")]
    public void OnLinuxTheFirstSetLocaleVariableNamesTheLanguage(string? all, string? messages, string? lang, string language)
    {
        // The dictionary takes the place of the process environment, so the machine's own locale
        // does not matter.
        var environment = new Dictionary<string, string?> { ["LC_ALL"] = all, ["LC_MESSAGES"] = messages, ["LANG"] = lang };
        Assert.Equal(language, UserLanguage.FromEnvironment(name => environment.GetValueOrDefault(name)));
    }

    /// <summary>
    /// The script part decides for Chinese: zh-Hant-HK and zh-Hans-HK share a region but differ in
    /// language, and a bare zh stays "Chinese".
    /// </summary>
    [Theory]
    [InlineData("ko-KR", "Korean")]
    [InlineData("pt-BR", "Portuguese")]
    [InlineData("zh-Hant-HK", "ChineseTraditional")]
    [InlineData("zh-Hans-HK", "ChineseSimplified")]
    [InlineData("zh", "Chinese")]
    [InlineData("", "Unknown")]
    public void ElsewhereTheUiCultureNamesTheLanguage(string culture, string language) =>
        Assert.Equal(language, UserLanguage.FromLocale(culture));
}
