/*
 * Checks that UrlOpener.IsWebAddress accepts full http and https addresses and turns down other
 * schemes, file paths, a host without a scheme and empty text.
 */
using Tessik.Desktop;

namespace Tessik.Brenvik.Tests.Hosting;

public sealed class UrlOpenerTests
{
    [Theory]
    [InlineData("https://example.com/terms", true)]
    [InlineData("http://example.com", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("/usr/bin/xterm", false)]
    [InlineData("example.com", false)]
    [InlineData("", false)]
    public void OnlyWebAddressesAreOpened(string url, bool opened) => Assert.Equal(opened, UrlOpener.IsWebAddress(url));
}
