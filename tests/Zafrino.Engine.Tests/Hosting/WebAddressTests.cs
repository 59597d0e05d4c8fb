/*
 * Checks that only absolute http and https addresses count as openable, and that odd characters
 * stay inside the address.
 */
using Zafrino.Engine.Hosting;

namespace Zafrino.Engine.Tests.Hosting;

public class WebAddressTests
{
    [Theory]
    [InlineData("https://example.org/page?x=1", true)]
    [InlineData("http://example.org", true)]
    [InlineData("  https://example.org  ", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("mailto:someone@example.org", false)]
    [InlineData("example.org", false)]
    [InlineData("https://", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void OnlyWebAddressesMayBeOpened(string? url, bool openable)
    {
        Assert.Equal(openable, WebAddress.IsOpenable(url, out _));
        // The exclamation mark only quiets the compiler: null still reaches OpenUrl and has to
        // give false.
        Assert.Equal(openable, new NullDeviceServices().OpenUrl(url!));
    }

    [Fact]
    public void AnAddressThatTriesToSmuggleACommandStaysOneAddress()
    {
        Assert.True(WebAddress.IsOpenable("https://example.org/a b;rm -rf ~", out var uri));
        Assert.Equal("https", uri.Scheme);
        // AbsoluteUri escapes a space as %20, so the text after it cannot become a separate
        // argument.
        Assert.DoesNotContain(" ", uri.AbsoluteUri);
    }
}
